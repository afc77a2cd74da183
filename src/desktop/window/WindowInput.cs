/*
 * Translates SDL's window events into calls on the game's Input, and carries the game's wishes
 * back to the window. Handle takes one event at a time and ignores the kinds it does not list,
 * while ReflectFocus runs after a frame and compares Input with the cursor and typing area it last
 * applied, so SDL is called only on a change. Positions pass through the GameWindow in both
 * directions, since Input works in virtual screen coordinates.
 */
namespace Vorlane.Desktop;

/// <summary>Reports the window's mouse, keys and text to the game, and shows the cursor and text entry that the game wants.</summary>
internal sealed unsafe class WindowInput(GameWindow window)
{
    /// <summary>
    /// Covers the left and the right key, so it is tested with != 0: either one is enough.
    /// </summary>
    private static readonly SDL_Keymod ShortcutKey = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;

    /// <summary>
    /// Each system cursor is made at first use and then reused. Pointers cannot be type arguments,
    /// hence nint.
    /// </summary>
    private readonly Dictionary<CursorShape, nint> cursors = [];
    private CursorShape cursor = CursorShape.Arrow;
    /// <summary>
    /// The area last given to SDL, in virtual screen coordinates; null while text entry is off.
    /// </summary>
    private Rect? typingArea;

    // SDL reports a finger on a touch screen as the mouse too.
    public void Handle(in SDL_Event received)
    {
        switch (received.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Input.PointerMove(window.ToScreen(received.motion.x, received.motion.y));
                break;
            // Moves the pointer to (-1, -1), outside the screen, so that nothing stays under it.
            // While a pointer is down this is skipped, and a drag beyond the edge keeps its last
            // position.
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE when Input.PointersDown == 0:
                Input.PointerMove(-Vector2.One);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when received.button.button == SDL_BUTTON_LEFT:
                Input.PointerDown(window.ToScreen(received.button.x, received.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when received.button.button == SDL_BUTTON_LEFT:
                Input.PointerUp(window.ToScreen(received.button.x, received.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Input.Wheel(new Vector2(received.wheel.x, received.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                Input.KeyDown(KeyOf(received.key), (received.key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0, received.key.repeat);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Input.Text(received.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                Input.Compose(received.edit.GetText() ?? "");
                break;
        }
    }

    /// <summary>After each frame: the cursor for what is under the mouse, and text entry for as long as a field has the caret.</summary>
    public void ReflectFocus()
    {
        if (cursor != Input.Cursor)
            ShowCursor(cursor = Input.Cursor);

        Rect? wanted = Input.IsTyping ? Input.TypingArea : null;
        if (wanted == typingArea)
            return;

        if (wanted is { } area)
        {
            var place = window.ToWindow(area);
            // The area is set before text entry starts, so that an input method opens beside the
            // field. When the caret moves on to another area, only this call is repeated and entry
            // is not started again.
            SDL_SetTextInputArea(window.Handle, &place, 0);
            if (typingArea is null)
                Sdl.Try(SDL_StartTextInput(window.Handle), "Text entry did not start");
        }
        else
        {
            SDL_StopTextInput(window.Handle);
        }

        typingArea = wanted;
    }

    private void ShowCursor(CursorShape shape)
    {
        if (!cursors.TryGetValue(shape, out var made))
        {
            cursors[shape] = made = (nint)SDL_CreateSystemCursor(shape switch
            {
                CursorShape.Hand => SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER,
                CursorShape.Text => SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT,
                _ => SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT,
            });
        }

        // If the cursor could not be made, the stored pointer is null, and SDL then keeps the
        // cursor it has.
        SDL_SetCursor((SDL_Cursor*)made);
    }

    private static Key KeyOf(in SDL_KeyboardEvent pressed)
    {
        // Control with Alt is how some layouts type a letter, not a shortcut.
        var isShortcut = (pressed.mod & ShortcutKey) != 0 && (pressed.mod & SDL_Keymod.SDL_KMOD_ALT) == 0;
        // With the shortcut key V gives Paste; alone, or with Alt held as well, it gives Other,
        // and a typed letter reaches the game through the text event instead.
        return pressed.key switch
        {
            SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_A when isShortcut => Key.SelectAll,
            SDL_Keycode.SDLK_C when isShortcut => Key.Copy,
            SDL_Keycode.SDLK_X when isShortcut => Key.Cut,
            SDL_Keycode.SDLK_V when isShortcut => Key.Paste,
            _ => Key.Other,
        };
    }
}
