using Engine.Core;

namespace GameCore.GameScene.Drops;

/// <summary>An experience pickup: worth <see cref="experience"/> points to the level bar when it reaches the character. <see cref="Drop"/> throws it out from where it was placed.</summary>
public class ExperienceProductView : Behaviour
{
    public int experience { get; set; }

    public virtual void Drop() { }
}
