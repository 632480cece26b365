using Engine.Services.Sharing;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>The system clipboard through the window library; needs the window to be open.</summary>
public sealed class RaylibClipboard : IClipboard
{
    public string GetText() => Raylib.GetClipboardText_() ?? "";

    public void SetText(string text) => Raylib.SetClipboardText(text ?? "");
}
