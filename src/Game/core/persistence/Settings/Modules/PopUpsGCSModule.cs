/*
 * Lists the pop-up templates, each with an optional id.
 */
using Engine.Core;

namespace QueltCore.Game.Settings.Modules;

public class PopUpsGCSModule : GameCoreSettingsModule
{
    public List<PopUpData> popUps = [];

    public override string label => "PopUps";

    public override string description => "Settings for PopUps";

    [Serializable]
    public class PopUpData
    {
        /// <summary>Template carrying the pop-up view.</summary>
        public GameObject? prefab;

        /// <summary>
        /// Stored apart from id, so an entry can keep its id text while the flag is off.
        /// </summary>
        public bool enableId;
        public string? id;

        public bool IsEnableId() => enableId;
    }
}
