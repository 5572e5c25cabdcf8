/*
 * Compares the data folder a game run leaves behind with what was stored before it and with the
 * journal the game wrote during it. BeforeRun notes the stored level, the expected gold and
 * whether the saved board should be resumed, and it must come before each run, because AfterRun
 * judges against those notes. AfterRun first replays the new journal lines through Follow, then
 * compares the stored settings with the totals that gives. Balance, open gift and highest level
 * carry over from run to run, so one instance serves a whole soak on one folder.
 */
using System.Text.Json;
using Trelva.Game.Board;
using Trelva.Game.Session;

namespace Trelva.Bench.Reliability;

/// <summary>What a soak run knows of the data folder between runs of the game, and the checks made after each.</summary>
public sealed class SoakState(string folder)
{
    private const string JournalFile = "autoplay_journal.jsonl";
    private const string AnalyticsFile = "analytics_events.jsonl";
    private const int GiftGold = 25;

    /// <summary>The settings keys of the three boosts' stocks.</summary>
    public static readonly string[] Boosts = ["hint", "reset", "magnifier"];

    /// <summary>
    /// How many kills landed in each kind of moment, keyed by the wording KillMoments prints.
    /// </summary>
    private readonly Dictionary<string, int> moments = new(StringComparer.Ordinal);
    /// <summary>
    /// Byte position in the journal up to which whole lines have been followed; it carries over, so
    /// no line is counted twice.
    /// </summary>
    private long journalRead;
    private long analyticsAtStart;
    /// <summary>
    /// Stays -1 until a run leaves readable settings, then becomes 0, so a stored level of 7 counts
    /// as 7 levels played.
    /// </summary>
    private int firstLevel = -1;
    private int maxStoredLevel;
    /// <summary>
    /// Gold the store should hold; null until a stored amount or a journal record gives one, and no
    /// gold check is made before that.
    /// </summary>
    private long? balance;
    private long lastDelta;
    /// <summary>
    /// True when the saved board must be resumed, false when it must not be, null when no board was
    /// saved and either is accepted.
    /// </summary>
    private bool? expectResume;
    private int expectLevel;
    private bool startSeen;
    private string lastKind = "start-up";
    /// <summary>
    /// The tenth-level win whose gift is still being added up. BeforeRun leaves it alone, so a gift
    /// cut by a kill can be completed in a later run.
    /// </summary>
    private (int Level, long Paid)? gift;
    private int videosUnpaid;
    private int giftLevel;

    public List<string> Findings { get; } = new();

    /// <summary>The purchases of the run and the boost stocks.</summary>
    public SoakPurchases Purchases { get; } = new(folder);

    public int Lost { get; private set; }

    public int StuckCount { get; private set; }

    public int StoredLevel { get; private set; }

    /// <summary>
    /// Uses the highest level seen, so a level that goes back is reported as lost without lowering
    /// the progress that SoakCommand loops on.
    /// </summary>
    public int LevelsPlayed => firstLevel < 0 ? 0 : maxStoredLevel - firstLevel;

    public void Stuck(string what)
    {
        StuckCount++;
        Findings.Add("stuck: " + what);
    }

    public string KillMoments() => string.Join(", ", moments.OrderByDescending(m => m.Value).Select(m => $"{m.Key} {m.Value}"));

    /// <summary>Ads shown and rewarded videos paid, over all runs.</summary>
    public (int Interstitials, int Videos, int Rewards) Ads { get; private set; }

    public void BeforeRun()
    {
        // A video cut short by the end of the last run must not justify a reward in this one.
        videosUnpaid = 0;
        analyticsAtStart = Length(AnalyticsFile);
        startSeen = false;
        (Dictionary<string, int> ints, _) = Settings();
        Purchases.BeforeRun(ints);
        expectLevel = ints.GetValueOrDefault("level");
        // Only fills in a missing balance; once known, it follows the journal and AfterRun's
        // corrections.
        balance ??= ints.TryGetValue("gold", out int gold) ? gold : null;
        expectResume = null;
        string board = Text("game_game_data.txt");
        if (board.Length > 0)
        {
            try
            {
                GameCore saved = BoardDocument.Read(board);
                // A board saved for another level, or one that Unplayable gives a reason against,
                // must lead to a fresh start.
                expectResume = saved.level == expectLevel && BoardDocument.Unplayable(saved) is null;
            }
            catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException)
            {
                expectResume = false;
            }
        }
    }

    /// <summary>
    /// The label is also an input: one starting with "kill" allows the store to be one change
    /// behind the journal, so rewording the labels in SoakCommand changes what is tolerated.
    /// </summary>
    public void AfterRun(string run)
    {
        bool killed = run.StartsWith("kill", StringComparison.Ordinal);
        // Comes before the checks, since the balance and the purchase records they compare with
        // are built from these lines.
        foreach (string line in NewJournalLines())
        {
            Follow(line, run);
        }

        (Dictionary<string, int> ints, bool readable) = Settings();
        string? purchaseMoment = readable ? Purchases.AfterRun(run, killed, ints, Lose) : null;
        if (killed)
        {
            // A purchase caught halfway names the moment more exactly than the last journal line
            // does.
            string kind = purchaseMoment ?? lastKind;
            moments[kind] = moments.GetValueOrDefault(kind) + 1;
        }

        if (!readable)
        {
            return;
        }

        int level = ints.GetValueOrDefault("level");
        firstLevel = firstLevel < 0 ? 0 : firstLevel;
        if (level < maxStoredLevel)
        {
            Lose($"{run}: the level went back from {maxStoredLevel} to {level}");
        }

        maxStoredLevel = Math.Max(maxStoredLevel, level);
        StoredLevel = level;
        foreach (string boost in Boosts)
        {
            if (ints.GetValueOrDefault(boost) < 0)
            {
                Lose($"{run}: the {boost} count is {ints[boost]}");
            }
        }

        if (ints.TryGetValue("gold", out int stored) && balance is long expected && stored != expected)
        {
            // The record is written just before the store: a kill in between leaves the store one change behind.
            if (killed && stored == expected - lastDelta)
            {
                balance = stored;
            }
            else
            {
                Lose($"{run}: {stored} gold stored, the game's record of changes adds up to {expected}");
                balance = stored;
            }
        }

        foreach (string problem in SoakFolderCheck.Unreadable(folder))
        {
            Lose($"{run}: {problem}");
        }
    }

    /// <summary>
    /// The first matching key decides what a line is, so the order of the branches matters; a line
    /// with none of the keys changes nothing.
    /// </summary>
    private void Follow(string line, string run)
    {
        using JsonDocument doc = JsonDocument.Parse(line);
        JsonElement e = doc.RootElement;
        if (Purchases.Follow(e) is { } kind)
        {
            lastKind = kind;
        }
        else if (e.TryGetProperty("gold", out JsonElement delta))
        {
            long d = delta.GetInt64();
            long b = e.GetProperty("balance").GetInt64();
            // A sum beyond the int range is expected to stop at its limit: 2147483640 plus 10 must
            // be recorded as 2147483647.
            if (balance is long before && Math.Clamp(before + d, int.MinValue, int.MaxValue) != b)
            {
                Lose($"{run}: a change of {d} gold took {before} to {b}");
            }

            // Taken over even after a mismatch, so one wrong record is not reported again on the
            // lines after it.
            balance = b;
            lastDelta = d;
            // Any gain while a gift is open counts towards it, so changes of 10 and 15 make up the
            // 25; spending is not subtracted.
            if (gift is { } g && d > 0)
            {
                gift = (g.Level, g.Paid + d);
            }

            lastKind = "a gold change";
        }
        else if (e.TryGetProperty("ad", out JsonElement ad))
        {
            bool video = ad.GetString() == "video";
            Ads = video ? Ads with { Videos = Ads.Videos + 1 } : Ads with { Interstitials = Ads.Interstitials + 1 };
            videosUnpaid += video ? 1 : 0;
            lastKind = video ? "a rewarded video" : "an interstitial";
        }
        else if (e.TryGetProperty("reward", out _))
        {
            // A video pays once at most: a kill before its end pays nothing, and nothing pays without a video.
            if (videosUnpaid == 0)
            {
                Lose($"{run}: a reward was paid with no rewarded video shown for it");
            }

            videosUnpaid = Math.Max(0, videosUnpaid - 1);
            Ads = Ads with { Rewards = Ads.Rewards + 1 };
            lastKind = "a rewarded video";
        }
        else if (e.TryGetProperty("level", out JsonElement level))
        {
            int l = level.GetInt32();
            // A second record of the same tenth level does not reopen its gift or reset what was
            // already paid.
            if (l > 0 && l % 10 == 0 && l > giftLevel)
            {
                gift = (l, 0);
                giftLevel = l;
            }

            lastKind = l % 10 == 0 ? "the win of a tenth level" : "a win";
        }
        else if (e.TryGetProperty("start", out JsonElement start))
        {
            bool resumed = e.GetProperty("resumed").GetBoolean();
            // Only the first start of a run can resume the board read in BeforeRun; later starts,
            // or one at another level, are not judged.
            if (!startSeen && expectResume is bool expected && expected != resumed && start.GetInt32() == expectLevel)
            {
                // A playable board may be dropped only if the game logged an error event during
                // this run.
                if (expected && !AnalyticsSinceStart().Contains("\"Error_", StringComparison.Ordinal))
                {
                    Lose($"{run}: the saved board of level {expectLevel} was not resumed, and no error says why");
                }
                else if (!expected)
                {
                    Lose($"{run}: a saved board that cannot be played was resumed at level {expectLevel}");
                }
            }

            // The gift is settled when a higher level starts; starting the same level again leaves
            // it open.
            if (gift is { } g && start.GetInt32() > g.Level)
            {
                if (g.Paid < GiftGold)
                {
                    Lose($"{run}: the gift of level {g.Level} paid {g.Paid} of {GiftGold} gold");
                }

                gift = null;
            }

            startSeen = true;
            lastKind = "a level in play";
        }
    }

    private void Lose(string what)
    {
        Lost++;
        Findings.Add("lost: " + what);
    }

    private IEnumerable<string> NewJournalLines()
    {
        string path = Path.Combine(folder, JournalFile);
        if (!File.Exists(path))
        {
            return [];
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        stream.Position = journalRead;
        using var reader = new StreamReader(stream);
        string text = reader.ReadToEnd();
        int end = text.LastIndexOf('\n') + 1; // a line cut by the kill is not the game's save, and is passed over
        // Puts the position just after the last line break: with 1000 bytes read and 40 characters
        // after that break, the next read starts at 960.
        journalRead = stream.Length - (text.Length - end);
        return text[..end].Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    private string AnalyticsSinceStart()
    {
        string path = Path.Combine(folder, AnalyticsFile);
        if (!File.Exists(path))
        {
            return "";
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        // The length noted before the run is capped at the present one, so a file that has become
        // shorter yields an empty text.
        stream.Position = Math.Min(analyticsAtStart, stream.Length);
        return new StreamReader(stream).ReadToEnd();
    }

    /// <summary>
    /// Missing, empty and malformed settings all give Readable false; entries read before a failure
    /// stay in Ints, so the set may be partial.
    /// </summary>
    private (Dictionary<string, int> Ints, bool Readable) Settings()
    {
        var ints = new Dictionary<string, int>(StringComparer.Ordinal);
        string text = Text("settings.json");
        if (text.Length == 0)
        {
            return (ints, false);
        }

        try
        {
            using JsonDocument doc = JsonDocument.Parse(text);
            foreach (JsonProperty p in doc.RootElement.GetProperty("ints").EnumerateObject())
            {
                ints[p.Name] = p.Value.GetInt32();
            }

            return (ints, true);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException)
        {
            return (ints, false);
        }
    }

    private string Text(string name)
    {
        string path = Path.Combine(folder, name);
        return File.Exists(path) ? File.ReadAllText(path) : "";
    }

    private long Length(string name)
    {
        string path = Path.Combine(folder, name);
        return File.Exists(path) ? new FileInfo(path).Length : 0;
    }
}
