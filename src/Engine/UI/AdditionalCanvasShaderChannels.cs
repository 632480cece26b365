namespace Engine.UI;

/// <summary>Extra vertex channels a canvas asks for; stored for content that sets them, not used by the drawer.</summary>
[Flags]
public enum AdditionalCanvasShaderChannels
{
    None = 0,
    TexCoord1 = 1,
    TexCoord2 = 2,
    TexCoord3 = 4,
    Normal = 8,
    Tangent = 16,
}
