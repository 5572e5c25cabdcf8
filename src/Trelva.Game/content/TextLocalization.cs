using Trelva.Engine;
using Trelva.Engine.Logging;
using Trelva.Engine.UI;

namespace Trelva.Game.Content;

/// <summary>A text view whose string is the UI text of <see cref="key"/>, with optional values put into its {0}, {1}, … places.</summary>
public sealed class TextLocalization : Behaviour
{
    public string key = "";
    public List<string> insertStrings = new();
    public Text? gameText;

    protected override void Awake() => gameText = GetComponent<Text>();

    protected override void Start() => RefreshText();

    public void RefreshText()
    {
        gameText ??= GetComponent<Text>();
        if (gameText is null)
        {
            return;
        }

        string text = LocalizationManager.Instance.GetText(key);
        gameText.Value = insertStrings.Count > 0 ? Format(text) : text;
    }

    public void SetInsertStrings(List<string> strings)
    {
        insertStrings = strings;
        RefreshText();
    }

    private string Format(string text)
    {
        try
        {
            return string.Format(text, insertStrings.ToArray());
        }
        catch (FormatException)
        {
            // A translation that asks for more values than given (or has a stray brace) shows as written.
            Log.Warn($"text \"{key}\" does not fit its {insertStrings.Count} inserted value(s); shown unformatted");
            return text;
        }
    }
}
