namespace Trelva.Game.Online;

/// <summary>One key of the configuration document: its kind and the values that make sense for it.</summary>
public sealed record ConfigKey(string Name, ConfigValueKind Kind, long Min = 0, long Max = int.MaxValue, int[]? Allowed = null)
{
    /// <summary>Why a whole number cannot be used for this key, or null when it can.</summary>
    public string? Refuse(long value)
    {
        if (Allowed is not null)
        {
            bool listed = value is >= int.MinValue and <= int.MaxValue && Array.IndexOf(Allowed, (int)value) >= 0;
            return listed ? null : $"\"{Name}\" is {value}, not one of {string.Join(", ", Allowed)}";
        }

        return value < Min || value > Max ? $"\"{Name}\" is {value}, outside {Min} to {Max}" : null;
    }
}
