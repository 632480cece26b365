using Engine.Core;
using Engine.Injection;
using QueltCore.Game.Controllers;

namespace QueltSDK.Modules.IdleArcade.Components.Misc;

/// <summary>An effect placed in the level that can be played through the scene's effect stack.</summary>
public abstract class VfxItem : Behaviour
{
    [Inject(Optional = true)] public VfxStack? vfxStack;

    public abstract void Play();
}
