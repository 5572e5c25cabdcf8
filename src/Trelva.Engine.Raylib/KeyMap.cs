using Raylib_cs;
using Trelva.Engine.Input;

namespace Trelva.Engine.Raylib;

/// <summary>Which keyboard keys stand for which game keys: the arrows, Space and both Enters, the digits 1–3 of the row and the keypad.</summary>
public static class KeyMap
{
    public static readonly KeyboardKey[] Arrows = [KeyboardKey.Up, KeyboardKey.Down, KeyboardKey.Left, KeyboardKey.Right];

    public static GameKey? GameKeyOf(KeyboardKey key) => key switch
    {
        KeyboardKey.Up => GameKey.Up,
        KeyboardKey.Down => GameKey.Down,
        KeyboardKey.Left => GameKey.Left,
        KeyboardKey.Right => GameKey.Right,
        KeyboardKey.Space or KeyboardKey.Enter or KeyboardKey.KpEnter => GameKey.Select,
        KeyboardKey.One or KeyboardKey.Kp1 => GameKey.Boost1,
        KeyboardKey.Two or KeyboardKey.Kp2 => GameKey.Boost2,
        KeyboardKey.Three or KeyboardKey.Kp3 => GameKey.Boost3,
        _ => null,
    };
}
