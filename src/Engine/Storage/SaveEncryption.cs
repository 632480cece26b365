namespace Engine.Storage;

/// <summary>How a save file is protected on disk.</summary>
public enum SaveEncryption
{
    /// <summary>Plain UTF-8 JSON.</summary>
    None,

    /// <summary>AES-GCM: a damaged or wrongly keyed file is detected, never half-read.</summary>
    Aes,
}
