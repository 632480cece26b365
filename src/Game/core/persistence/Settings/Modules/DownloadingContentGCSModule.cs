/*
 * Supplies the panel template used for content downloads; it is none until content assigns it, so
 * readers check first.
 */
using Engine.Core;

namespace QueltCore.Game.Settings.Modules;

public class DownloadingContentGCSModule : GameCoreSettingsModule
{
    /// <summary>Template carrying the downloading-content overlap panel.</summary>
    public GameObject? overlapPanelPrefab;

    public override string label => "DownloadingContent";

    public override string description => "Downloading Content settings";
}
