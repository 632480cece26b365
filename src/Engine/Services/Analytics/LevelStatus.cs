/*
 * Level report statuses; LevelEvent logs the lower-cased member name, so renaming changes output.
 */
namespace Engine.Services.Analytics;

public enum LevelStatus
{
    Started,
    Completed,
    Failed,
}
