namespace Trelva.Game.Session;

/// <summary>A view the session shows and hides as a level starts and ends (the Back button, the praise image).</summary>
public interface IShowable
{
    void Display();

    void Disappear();
}
