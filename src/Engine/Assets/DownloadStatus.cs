/*
 * Pairs byte counts and treats an empty download as complete, with Percent 1.
 */
namespace Engine.Assets;

public readonly record struct DownloadStatus(long TotalBytes, long DownloadedBytes)
{
    public float Percent => TotalBytes <= 0 ? 1f : (float)DownloadedBytes / TotalBytes;

    public bool IsDone => DownloadedBytes >= TotalBytes;
}
