namespace Trelva.Game.Ads;

/// <summary>The rewarded-video button of the game screen: each call is a request it acts on in its own frame.</summary>
public interface IRewardVideoButton
{
    void Display();

    void Disappear();

    /// <summary>Plays the reward (coin) sequence of a watched video.</summary>
    void Play();
}
