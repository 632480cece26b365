namespace Engine.Core;

/// <summary>
/// A value that belongs to the component holding it, so a copy made by <see cref="EngineObject.Instantiate{T}(T)"/>
/// must not share it with the original: an event source, say, whose listeners are the holder's business.
/// Decide: the value is asked for the copy's value, rather than the field being skipped, so a value created lazily or
/// assigned after construction is replaced too, and the value itself decides when sharing is meant (a value owned by
/// something outside the copied tree answers itself). Wherever it is met in a copied tree (a field, a list, an array,
/// a [Serializable] class) it is asked once per instantiation: fields of the tree that held one value hold one answer.
/// The answer takes the place of whatever the copy's constructor put in that field, so a holder that subscribes to
/// its own value must do so in Awake or later, not in its constructor. An answer that is null or not of the value's
/// type throws <see cref="InvalidOperationException"/>.
/// </summary>
public interface ICloneFresh
{
    /// <summary>The value the copy holds in place of this one: a new value in its initial state, or this one to share it.</summary>
    object CloneFresh();
}
