/*
 * Holds the values ControlLoading.CreateLanguageData picks for the current language as a fixed
 * snapshot; a later language override leaves existing instances unchanged.
 */
using System.Numerics;

namespace Trelva.Game.Content;

/// <summary>The content language in use: its guide word, where the tutorial text stands, and its file names.</summary>
public sealed class LanguageData
{
    private readonly int index;
    private readonly int chapter;
    private readonly string guideWord;
    private readonly Vector3 guidePosition;
    private readonly string levelPath;
    private readonly string guideDataPath;
    private readonly string dictPath;

    /// <summary>
    /// The last three strings go level, guide, dictionary, as in "lus", "gus", "dus"; a swapped
    /// pair still compiles.
    /// </summary>
    public LanguageData(int index, int chapter, string guideWord, Vector3 guidePosition, string levelPath, string guideDataPath, string dictPath)
    {
        this.index = index;
        this.chapter = chapter;
        this.guideWord = guideWord;
        this.guidePosition = guidePosition;
        this.levelPath = levelPath;
        this.guideDataPath = guideDataPath;
        this.dictPath = dictPath;
    }

    public int Index => index;

    public int Chapter => chapter;

    public string GuideWord => guideWord;

    /// <summary>
    /// CreateLanguageData varies only Y, for example 200 for "us"; X and Z stay 0.
    /// </summary>
    public Vector3 GuidePosition => guidePosition;

    public string LevelPath => levelPath;

    public string GuideDataPath => guideDataPath;

    public string DictPath => dictPath;
}
