/*
 * Holds mutable settings in static fields, so a write anywhere is seen by every later reader;
 * numbers without an initializer start at 0, and lists start empty rather than null.
 */
namespace Trelva.Game.Online;

/// <summary>The configuration values the main controller reads, with their built-in defaults.</summary>
public partial class GameConfig
{
    public static int init_coins = 200;
    public static int init_boostcnt = 3;
    public static int after_level = 4;
    public static int every_level = 1;
    public static int after_level_every_one = 30;
    public static int update_type;
    public static int update_times;
    public static List<int> update_versions = new();
    public static List<int> review_level = new();
    public static int interad_delay;
    public static int adscnt;
}
