/*
 * Pairs each engine key with the Raylib key it is read from, in one table built when the type is
 * first used. Once per frame DesktopInput.Poll calls either Feed, which copies the keyboard's
 * state through the table, or ReleaseAll, which lifts the same keys while an overlay holds the
 * input. Without focus and overlay it calls neither.
 */
using Conveyville.Platform.Input;
using Raylib_cs;

namespace Conveyville.Desktop.Input;

/// <summary>The engine's keys and the Raylib keys they are read from.</summary>
internal static class KeyMap
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Pairs = Build();

    /// <summary>Reports the state of every mapped key to <paramref name="input"/>.</summary>
    public static void Feed(InputState input)
    {
        // Writes up as well as down, so a scripted key has to be set after this call or it would
        // be overwritten in the same frame.
        for (var i = 0; i < Pairs.Length; i++) input.SetKey(Pairs[i].Key, Raylib.IsKeyDown(Pairs[i].Raylib));
    }

    /// <summary>Reports every mapped key as up, while something other than the game holds the input.</summary>
    public static void ReleaseAll(InputState input)
    {
        // The keyboard is not read here, so a key still held when the overlay goes is reported
        // down again by the next Feed.
        for (var i = 0; i < Pairs.Length; i++) input.SetKey(Pairs[i].Key, false);
    }

    private static (Key, KeyboardKey)[] Build()
    {
        var pairs = new List<(Key, KeyboardKey)>();
        // Adding i to the first member relies on both enums numbering the run consecutively in the
        // same order: i = 3 pairs D with D.
        for (var i = 0; i < 26; i++) pairs.Add((Key.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++) pairs.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        for (var i = 0; i < 12; i++) pairs.Add((Key.F1 + i, KeyboardKey.F1 + i));
        for (var i = 0; i < 10; i++) pairs.Add((Key.Keypad0 + i, KeyboardKey.Kp0 + i));
        // These keys are paired one by one, as some names differ (Backquote is Grave). A key
        // missing from the table is not read from the keyboard.
        pairs.AddRange(
        [
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.Escape, KeyboardKey.Escape), (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Tab, KeyboardKey.Tab),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Delete, KeyboardKey.Delete), (Key.Insert, KeyboardKey.Insert),
            (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End), (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Minus, KeyboardKey.Minus), (Key.Equals, KeyboardKey.Equal), (Key.LeftBracket, KeyboardKey.LeftBracket),
            (Key.RightBracket, KeyboardKey.RightBracket), (Key.Backslash, KeyboardKey.Backslash), (Key.Semicolon, KeyboardKey.Semicolon),
            (Key.Apostrophe, KeyboardKey.Apostrophe), (Key.Comma, KeyboardKey.Comma), (Key.Period, KeyboardKey.Period),
            (Key.Slash, KeyboardKey.Slash), (Key.Backquote, KeyboardKey.Grave),
            (Key.KeypadPlus, KeyboardKey.KpAdd), (Key.KeypadMinus, KeyboardKey.KpSubtract), (Key.KeypadMultiply, KeyboardKey.KpMultiply),
            (Key.KeypadDivide, KeyboardKey.KpDivide), (Key.KeypadEnter, KeyboardKey.KpEnter), (Key.KeypadPeriod, KeyboardKey.KpDecimal),
        ]);
        return pairs.ToArray();
    }
}
