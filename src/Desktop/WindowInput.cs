using SDL;
using static SDL.SDL3;

namespace Desktop;

/// <summary>Reports the window's mouse, touch and keys to the stage. The first finger arrives as a mouse; the others are ignored.</summary>
public sealed unsafe class WindowInput : IClipboard, IDisposable
{
    private readonly SDL_Window* window;
    private readonly Stage stage;
    private readonly SDL_Cursor* hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
    private readonly SDL_Cursor* beam = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT);
    private Node? hovered;
    private Node? focused;

    public WindowInput(SDL_Window* window, Stage stage)
    {
        this.window = window;
        this.stage = stage;
        stage.Input.Clipboard = this;
    }

    string IClipboard.Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    private InputSystem Input => stage.Input;

    public void Report(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Input.PointerMove(ToStage(happened.motion.x, happened.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Input.PointerDown(ToStage(happened.button.x, happened.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Input.PointerUp(ToStage(happened.button.x, happened.button.y));
                if (happened.button.which == SDL_TOUCH_MOUSEID)
                {
                    Input.PointerLeave();
                }

                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                Input.PointerLeave();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Input.Wheel(new Vector2(happened.wheel.x, happened.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when Meaning(happened.key) is { } key:
                Input.PressKey(key, shift: (happened.key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Input.TypeText(happened.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                Input.ComposeText(happened.edit.GetText() ?? "");
                break;
        }
    }

    /// <summary>Shapes the cursor after what it is over, and keeps text entry on while a field has the keyboard.</summary>
    public void FollowGame()
    {
        if (hovered != Input.Hovered)
        {
            hovered = Input.Hovered;
            SDL_SetCursor(hovered is Button or Slider ? hand : hovered is TextField ? beam : SDL_GetDefaultCursor());
        }

        if (focused != Input.Focused)
        {
            focused = Input.Focused;
            SDL_StopTextInput(window);
            if (focused != null)
            {
                StartTextEntry(focused.WorldRect);
            }
        }
    }

    public void Dispose()
    {
        SDL_DestroyCursor(hand);
        SDL_DestroyCursor(beam);
    }

    private static Key? Meaning(in SDL_KeyboardEvent press)
    {
        // Control with Alt is how some keyboards reach letters such as ą and ć.
        var command = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        var isShortcut = (press.mod & command) != 0 && (press.mod & SDL_Keymod.SDL_KMOD_ALT) == 0;
        return press.key switch
        {
            SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK when !press.repeat => Key.Back,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_DOWN => Key.Down,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_A when isShortcut => Key.SelectAll,
            SDL_Keycode.SDLK_C when isShortcut => Key.Copy,
            SDL_Keycode.SDLK_X when isShortcut => Key.Cut,
            SDL_Keycode.SDLK_V when isShortcut => Key.Paste,
            SDL_Keycode.SDLK_F12 when !press.repeat => Key.DeveloperConsole,
            _ => null,
        };
    }

    // The area tells an input method where to put its suggestions.
    private void StartTextEntry(Rect field)
    {
        var density = SDL_GetWindowPixelDensity(window);
        var corner = stage.ToPixel(field.PointAt(Anchor.TopLeft)) / density;
        var size = field.Size * stage.PixelsPerUnit / density;
        var area = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)size.X, h = (int)size.Y };
        SDL_SetTextInputArea(window, &area, 0);
        SDL_StartTextInput(window);
    }

    private Vector2 ToStage(float x, float y) => stage.FromPixel(new Vector2(x, y) * SDL_GetWindowPixelDensity(window));
}
