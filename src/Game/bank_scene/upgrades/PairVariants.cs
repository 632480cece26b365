using Engine.Core;

namespace GameCore.GameScene.Controllers.ObjectContext;

/// <summary>A look being replaced by the next one: <see cref="currVar"/> shrinks away, <see cref="newVar"/> grows in.</summary>
public class PairVariants
{
    public Transform currVar;
    public Transform newVar;

    public PairVariants(Transform currVar, Transform newVar)
    {
        this.currVar = currVar;
        this.newVar = newVar;
    }
}
