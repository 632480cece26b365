using System.Numerics;
using Engine.Core;

namespace QueltSDK.Modules.IdleArcade.Pointers;

/// <summary>What the compass needs of a hint pointer: show, hide, and follow a target at a world offset (re-applied at once).</summary>
public interface IHintPointer
{
    GameObject gameObject { get; }

    void Show();

    void Hide();

    void Follow(Transform? target, Vector3 offset);
}
