namespace QueltSDK.Modules.IdleArcade.Components.Misc;

/// <summary>A puff marker; playing it shows nothing.</summary>
public class PuffVfxItem : VfxItem
{
    public override void Play() { }
}
