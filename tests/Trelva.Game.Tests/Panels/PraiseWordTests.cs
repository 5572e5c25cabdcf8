/*
 * Checks the words that praise a win, first in the text files of each language and then on the
 * panel. Table reads one language's texts straight from the repository, without the game's own
 * loader. The panel test shows five levels in a row and expects four different words before the
 * first returns.
 */
using System.Text.Json;
using Trelva.Engine.UI;
using Trelva.Game.Content;
using Trelva.Game.Panels;
using Trelva.Game.Shell;
using Trelva.Game.Tests.GameSession;

namespace Trelva.Game.Tests.Panels;

/// <summary>The win word changes from one level to the next instead of praising every win alike.</summary>
public sealed class PraiseWordTests
{
    public PraiseWordTests() => ProcessState.Isolate();

    private static Dictionary<string, string> Table(string code)
    {
        string path = Path.Combine(SessionStage.RepositoryRoot(), "content", code, "texts.json");
        using JsonDocument json = JsonDocument.Parse(File.ReadAllText(path));
        // The entries are copied out before the document is disposed of on return. A key that
        // occurs twice in the file makes ToDictionary throw.
        return json.RootElement.GetProperty("localization").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString()!);
    }

    /// <summary>
    /// Makes one case per folder under content, so a new language is tested without a change here,
    /// and each folder needs a texts.json.
    /// </summary>
    public static TheoryData<string> Languages() =>
        new(Directory.GetDirectories(Path.Combine(SessionStage.RepositoryRoot(), "content")).Select(Path.GetFileName).Order()!);

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryLanguageHasAsManyDifferentWinWordsAsThereAreKeys(string code)
    {
        Dictionary<string, string> table = Table(code);
        // A praise key missing from the language throws here and fails the case.
        string[] words = GameTextKeys.Praise.Select(k => table[k]).ToArray();

        Assert.Equal(words.Length, words.Distinct().Count());
        Assert.All(words, w => Assert.True(w.Length is > 1 and <= 10 && !w.Contains(' '), $"{code}: '{w}' is not one short word"));
    }

    [Fact]
    public void WinsInARowShowDifferentWordsAndTheTurnComesRoundAgain()
    {
        var table = new Localization();
        foreach (var (key, text) in Table("us"))
        {
            table.localization[key] = text;
        }

        var shown = new List<string>();
        for (int level = 4; level <= 8; level++)
        {
            // Each level gets a fresh stage, so the change of word has to come from the level and
            // not from what the panel showed before.
            using var stage = new PanelStage();
            LocalizationManager.Instance.SetLocalization(table);
            stage.Panel.SetCompleteText(["CAT", "DOG"]);
            stage.Panel.ShowNext(level);
            // The word is spread over blocks with a letter each, so they are joined again.
            // Inactive texts are included, as letters may still be hidden right after ShowNext.
            shown.Add(string.Concat(stage.Panel.winWord!.allBlocks.Select(b => b.GetComponentInChildren<Text>(includeInactive: true)!.Value)));
        }

        Assert.True(shown.Take(4).Distinct().Count() == 4, string.Join(",", shown));
        Assert.Contains("GREAT", shown);
        Assert.Equal(shown[0], shown[4]);
    }
}
