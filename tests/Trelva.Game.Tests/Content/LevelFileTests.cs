/*
 * Pins down the text formats of the level file and the bonus word file. A level line holds words
 * split by semicolons, then three dashes and a tip; LevelFile.Parse turns the lines into parallel
 * lists of levels and tips, and its language argument shows up in the log messages. The expected
 * strings rely on a Word printing as text#position.
 */
using Trelva.Game.Shell;
using Trelva.Game.Board;
using Trelva.Game.Content;

namespace Trelva.Game.Tests.Content;

public sealed class LevelFileTests
{
    public LevelFileTests() => ProcessState.Isolate();

    [Theory]
    [InlineData("CAT;DOG;CAT;BIRD", "CAT#0 DOG#1 BIRD#3")]
    [InlineData("A;B;", "A#0 B#1 #2")]
    [InlineData("A;A;A;B", "A#0 B#3")]
    [InlineData("cat;CAT", "cat#0 CAT#1")]
    public void RepeatedWordsAreDroppedButKeepTheirPositions(string words, string expected)
    {
        // Positions count the pieces before repeats are removed: in CAT;DOG;CAT;BIRD the second
        // CAT uses up 2, so BIRD is 3. Case matters, and a trailing semicolon yields an empty
        // word.
        Assert.Equal(expected, string.Join(' ', LevelFile.ParseWords(words)));
    }

    [Theory]
    [InlineData("CAT;DOG;CAT;BIRD---ANIMALS", "CAT#0 DOG#1 BIRD#3", "ANIMALS")]
    [InlineData("A;B;---T", "A#0 B#1 #2", "T")]
    [InlineData("SUN;MOON------SKY", "SUN#0 MOON#1", "SKY")]          // empty pieces of the split are dropped
    [InlineData("RED;BLUE---COLOURS---MORE", "RED#0 BLUE#1", "COLOURS")] // the second piece is the tip
    public void LineGivesWordsAndTip(string line, string words, string tip)
    {
        LevelList levels = LevelFile.Parse(line, "lus");

        Assert.Equal([tip], levels.Tips);
        Assert.Equal(words, string.Join(' ', levels.Levels[0]));
    }

    [Fact]
    public void OnlyLineFeedEndsALine()
    {
        LevelList levels = LevelFile.Parse("CAT;DOG---PETS\r\n\n\nSUN;MOON---SKY", "lus");

        // The carriage return stays in the tip, while the blank lines add no level.
        Assert.Equal(["PETS\r", "SKY"], levels.Tips);
    }

    [Fact]
    public void LinesWithoutWordsOrTipAreLoggedAndSkippedKeepingTipsParallel()
    {
        using LogCapture log = new();
        string text = "CAT;DOG---PETS\n---NOTHING\nRED;BLUE---\n\nSUN;MOON---SKY\n;;---EMPTY\nONE;TWO---NUMBERS";

        LevelList levels = LevelFile.Parse(text, "lfr");

        Assert.Equal(["PETS", "SKY", "NUMBERS"], levels.Tips);
        Assert.Equal(["CAT", "SUN", "ONE"], levels.Levels.Select(l => l[0].word));
        Assert.Equal(3, log.Errors.Count);
        Assert.Contains("lfr line 2: level has no words", log.Lines[0]);
        Assert.Contains("lfr line 3: level has no tip", log.Lines[1]);
        Assert.Contains("lfr line 6: level has no words", log.Lines[2]);
    }

    [Fact]
    public void DictionaryKeepsEachWordOnceAndTheEmptyLine()
    {
        Dictionary<string, bool> words = BonusWordFile.Parse("cat\ndog\ncat\n\nbird\n");

        // The blank line gives the empty key, and the second "cat" must not throw as a duplicate.
        Assert.Equal(["", "bird", "cat", "dog"], words.Keys.Order());
        Assert.All(words.Values, Assert.True);
    }
}
