using Engine.Rendering;
using QueltCore.Game.DataConfigs;
using QueltSDK.Modules.IdleArcade.Components.Characters;

namespace GameCore.GameScene.DataConfigs;

/// <summary>A VIP visitor: the character template spawned for it and the picture and name its dialog shows.</summary>
public class VipVisitorDataConfig : DataConfig
{
    public VisitorCharacterView? visitorTemplate;
    public Sprite? profilePicture;
    public string profileName = "";
}
