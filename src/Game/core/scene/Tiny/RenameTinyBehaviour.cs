namespace QueltCore.Game.Tiny;

/// <summary>A tiny behaviour with an editor command that renames objects.</summary>
public abstract class RenameTinyBehaviour : TinyBehaviour
{
    public void Rename() => RenameInternal();

    protected virtual void RenameInternal() { }
}
