namespace Trelva.Platform.Consent;

/// <summary>The consent form in the window; the game draws it and passes the player's choice to <see cref="Answer"/>.</summary>
public sealed class ConsentFormRequest
{
    private Action<bool>? onAnswer;

    internal ConsentFormRequest(Action<bool> onAnswer)
    {
        this.onAnswer = onAnswer;
    }

    public bool IsAnswered => Volatile.Read(ref onAnswer) is null;

    /// <summary>The player's choice: personalised ads or not. Only the first answer counts.</summary>
    public bool Answer(bool personalisedAds)
    {
        Action<bool>? answer = Interlocked.Exchange(ref onAnswer, null);
        answer?.Invoke(personalisedAds);
        return answer is not null;
    }
}
