namespace Engine.Services.Files;

/// <summary>The outcome of zipping a folder; <see cref="Error"/> is empty on success.</summary>
public sealed record ZipResult(bool Succeeded, string ArchivePath, string Error);
