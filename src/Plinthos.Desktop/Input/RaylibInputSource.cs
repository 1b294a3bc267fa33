using System.Numerics;
using System.Text;
using Plinthos.Engine.Input;
using Raylib_cs;

namespace Plinthos.Desktop.Input;

/// <summary>
/// Reads the window's mouse, keys, typed text and dropped files into the engine's input frame.
/// The pointer is converted once from the window's top-left origin to the engine's bottom-left.
/// Letter keys are reported by the letter they type on the user's layout: the window reports keys by
/// position, so each letter key learns its letter from the character it produced; until it has typed
/// one, it counts as the letter at that position on a US layout.
/// </summary>
public sealed class RaylibInputSource : IInputSource
{
    private static readonly (KeyboardKey Raylib, KeyCode Key)[] FixedKeys =
    {
        (KeyboardKey.Up, KeyCode.UpArrow), (KeyboardKey.Down, KeyCode.DownArrow),
        (KeyboardKey.Left, KeyCode.LeftArrow), (KeyboardKey.Right, KeyCode.RightArrow),
        (KeyboardKey.Escape, KeyCode.Escape), (KeyboardKey.Enter, KeyCode.Return), (KeyboardKey.Space, KeyCode.Space),
        (KeyboardKey.Backspace, KeyCode.Backspace), (KeyboardKey.Tab, KeyCode.Tab), (KeyboardKey.Delete, KeyCode.Delete),
        (KeyboardKey.Home, KeyCode.Home), (KeyboardKey.End, KeyCode.End), (KeyboardKey.PageUp, KeyCode.PageUp),
        (KeyboardKey.PageDown, KeyCode.PageDown), (KeyboardKey.Insert, KeyCode.Insert),
        (KeyboardKey.LeftShift, KeyCode.LeftShift), (KeyboardKey.RightShift, KeyCode.RightShift),
        (KeyboardKey.LeftControl, KeyCode.LeftControl), (KeyboardKey.RightControl, KeyCode.RightControl),
        (KeyboardKey.LeftAlt, KeyCode.LeftAlt), (KeyboardKey.RightAlt, KeyCode.RightAlt),
        (KeyboardKey.LeftSuper, KeyCode.LeftCommand), (KeyboardKey.RightSuper, KeyCode.RightCommand),
        (KeyboardKey.F1, KeyCode.F1), (KeyboardKey.F2, KeyCode.F2), (KeyboardKey.F3, KeyCode.F3), (KeyboardKey.F4, KeyCode.F4),
        (KeyboardKey.F5, KeyCode.F5), (KeyboardKey.F6, KeyCode.F6), (KeyboardKey.F7, KeyCode.F7), (KeyboardKey.F8, KeyCode.F8),
        (KeyboardKey.F9, KeyCode.F9), (KeyboardKey.F10, KeyCode.F10), (KeyboardKey.F11, KeyCode.F11), (KeyboardKey.F12, KeyCode.F12),
        (KeyboardKey.Zero, KeyCode.Alpha0), (KeyboardKey.One, KeyCode.Alpha1), (KeyboardKey.Two, KeyCode.Alpha2),
        (KeyboardKey.Three, KeyCode.Alpha3), (KeyboardKey.Four, KeyCode.Alpha4), (KeyboardKey.Five, KeyCode.Alpha5),
        (KeyboardKey.Six, KeyCode.Alpha6), (KeyboardKey.Seven, KeyCode.Alpha7), (KeyboardKey.Eight, KeyCode.Alpha8),
        (KeyboardKey.Nine, KeyCode.Alpha9),
        (KeyboardKey.Minus, KeyCode.Minus), (KeyboardKey.Equal, KeyCode.Equals), (KeyboardKey.Comma, KeyCode.Comma),
        (KeyboardKey.Period, KeyCode.Period), (KeyboardKey.Slash, KeyCode.Slash),
        (KeyboardKey.KpAdd, KeyCode.KeypadPlus), (KeyboardKey.KpSubtract, KeyCode.KeypadMinus), (KeyboardKey.KpEnter, KeyCode.KeypadEnter),
    };

    // Keys that type a character, so that pressed keys and typed characters can be paired in order.
    private static bool TypesCharacter(KeyboardKey k) =>
        (k >= KeyboardKey.A && k <= KeyboardKey.Z) || (k >= KeyboardKey.Zero && k <= KeyboardKey.Nine) || k == KeyboardKey.Space
        || k == KeyboardKey.Apostrophe || k == KeyboardKey.Comma || k == KeyboardKey.Minus || k == KeyboardKey.Period
        || k == KeyboardKey.Slash || k == KeyboardKey.Semicolon || k == KeyboardKey.Equal || k == KeyboardKey.LeftBracket
        || k == KeyboardKey.Backslash || k == KeyboardKey.RightBracket || k == KeyboardKey.Grave
        || (k >= KeyboardKey.Kp0 && k <= KeyboardKey.KpEqual && k != KeyboardKey.KpEnter);

    private readonly KeyCode[] letterOf = new KeyCode[26];
    private readonly List<KeyboardKey> pressedKeys = new();
    private readonly List<int> typed = new();
    private readonly StringBuilder text = new();

    public RaylibInputSource()
    {
        for (int i = 0; i < 26; i++) letterOf[i] = KeyCode.A + i;
    }

    /// <inheritdoc />
    public void Fill(InputFrame frame)
    {
        int height = Raylib.GetScreenHeight();
        var p = Raylib.GetMousePosition();
        frame.MousePosition = new Vector2(p.X, height - p.Y);
        frame.MouseButtons[0] = Raylib.IsMouseButtonDown(MouseButton.Left);
        frame.MouseButtons[1] = Raylib.IsMouseButtonDown(MouseButton.Right);
        frame.MouseButtons[2] = Raylib.IsMouseButtonDown(MouseButton.Middle);
        frame.ScrollDelta = Raylib.GetMouseWheelMove();
        frame.TouchSupported = false;

        ReadQueues();
        LearnLetters();

        foreach (var (rk, key) in FixedKeys)
            if (Raylib.IsKeyDown(rk)) frame.KeysHeld.Add(key);
        for (int i = 0; i < 26; i++)
            if (Raylib.IsKeyDown(KeyboardKey.A + i)) frame.KeysHeld.Add(letterOf[i]);

        text.Clear();
        foreach (var k in pressedKeys)
        {
            // Editing keys type control characters, as text fields expect.
            if (k == KeyboardKey.Backspace) text.Append('\b');
            else if (k == KeyboardKey.Enter || k == KeyboardKey.KpEnter) text.Append('\n');
        }
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) text.Append('\b');
        foreach (var cp in typed)
        {
            if (cp < 0x20 || (cp >= 0x7F && cp < 0xA0) || cp > 0x10FFFF || (cp >= 0xD800 && cp <= 0xDFFF)) continue;
            text.Append(char.ConvertFromUtf32(cp));
        }
        frame.TypedText = text.ToString();

        if (Raylib.IsFileDropped())
        {
            foreach (var path in Raylib.GetDroppedFiles())
                if (!string.IsNullOrEmpty(path)) frame.DroppedFiles.Add(path);
        }
    }

    private void ReadQueues()
    {
        pressedKeys.Clear();
        typed.Clear();
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed()) pressedKeys.Add((KeyboardKey)k);
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed()) typed.Add(c);
    }

    /// <summary>Pairs this frame's character-typing keys with the characters typed, in order, when they match one for one.</summary>
    private void LearnLetters()
    {
        int typingKeys = 0;
        foreach (var k in pressedKeys) if (TypesCharacter(k)) typingKeys++;
        if (typingKeys == 0 || typingKeys != typed.Count) return;
        int c = 0;
        foreach (var k in pressedKeys)
        {
            if (!TypesCharacter(k)) continue;
            int cp = typed[c++];
            if (k < KeyboardKey.A || k > KeyboardKey.Z) continue;
            char ch = cp < 0x10000 ? char.ToUpperInvariant((char)cp) : '\0';
            if (ch >= 'A' && ch <= 'Z') letterOf[k - KeyboardKey.A] = KeyCode.A + (ch - 'A');
        }
    }
}
