namespace Tovrin.Engine.UI;

/// <summary>How a key is written on the screen: the letter or digit, or a short name.</summary>
public static class KeyNames
{
    public static string Of(Key key) => key switch
    {
        >= Key.A and <= Key.Z => letters[key - Key.A],
        >= Key.Alpha0 and <= Key.Alpha9 => digits[key - Key.Alpha0],
        >= Key.F1 and <= Key.F12 => functions[key - Key.F1],
        Key.Space => "Space",
        Key.Enter => "Enter",
        Key.Escape => "Esc",
        Key.Backspace => "Backspace",
        Key.Tab => "Tab",
        Key.LeftShift or Key.RightShift => "Shift",
        Key.LeftControl or Key.RightControl => "Ctrl",
        Key.LeftAlt or Key.RightAlt => "Alt",
        Key.Up => "↑",
        Key.Down => "↓",
        Key.Left => "←",
        Key.Right => "→",
        _ => "",
    };

    // Made once, so labels ask for names without building strings.
    private static readonly string[] letters = Enumerable.Range('A', 26).Select(c => ((char)c).ToString()).ToArray();
    private static readonly string[] digits = Enumerable.Range(0, 10).Select(d => d.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
    private static readonly string[] functions = Enumerable.Range(1, 12).Select(n => "F" + n.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
}
