using System.Numerics;

namespace Glimmerhold.Platform.Input;

/// <summary>The pointer acts as one touch; Escape is the device's back key.</summary>
public sealed class InputState
{
    /// <summary>Pointer position in canvas units (origin at the centre, y up).</summary>
    public Vector2 PointerPosition { get; set; }

    public bool PointerHeld { get; private set; }

    public bool PointerPressed { get; private set; }

    public bool PointerReleased { get; private set; }

    /// <summary>Touches on the screen: 1 while the pointer is held.</summary>
    public int TouchCount => PointerHeld ? 1 : 0;

    /// <summary>True in the frame the back key went down (held keys do not repeat it).</summary>
    public bool BackPressed { get; private set; }

    readonly HashSet<int> keysPressed = new();

    public bool KeyPressed(int key) => keysPressed.Contains(key);

    /// <summary>Set by the host: the pointer went down at a position.</summary>
    public void PressPointer(Vector2 at)
    {
        PointerPosition = at;
        if (!PointerHeld) PointerPressed = true;
        PointerHeld = true;
    }

    public void ReleasePointer(Vector2 at)
    {
        PointerPosition = at;
        if (PointerHeld) PointerReleased = true;
        PointerHeld = false;
    }

    public void PressBack() => BackPressed = true;

    public void PressKey(int key) => keysPressed.Add(key);

    internal void EndFrame()
    {
        PointerPressed = false;
        PointerReleased = false;
        BackPressed = false;
        keysPressed.Clear();
    }
}
