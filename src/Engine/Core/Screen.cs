using Engine.Mathematics;

namespace Engine.Core;

/// <summary>The screen in integer pixels; the desktop host follows the window, the headless host a set size.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 540;
    public static int Height { get; private set; } = 960;

    /// <summary>Raised after the size changed, with the new width and height.</summary>
    public static event Action<int, int>? Resized;

    public static float Dpi { get; set; } = 96f;

    private static Rect? s_safeArea;

    /// <summary>
    /// The part of the screen clear of notches and rounded corners, in pixels from the bottom left. It is the whole
    /// screen unless a host sets an inset area (desktop windows have none).
    /// </summary>
    public static Rect SafeArea
    {
        get => s_safeArea ?? new Rect(0f, 0f, Width, Height);
        set => s_safeArea = value;
    }

    /// <summary>Back to "the whole screen".</summary>
    public static void ResetSafeArea() => s_safeArea = null;

    public static void SetSize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height) return;
        Width = width;
        Height = height;
        Resized?.Invoke(width, height);
    }
}
