using Engine.Core;

namespace QueltSDK.Modules.IdleArcade.Pointers;

/// <summary>A hint pointer that rides with its host and aims at a target like a compass needle.</summary>
public interface IForwardHintPointer : IHintPointer
{
    void Aim(Transform? target);
}
