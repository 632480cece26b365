/*
 * Decides whether a load unloads the loaded scenes first or adds to them.
 */
namespace Engine.Core;

public enum LoadSceneMode
{
    Single,
    Additive,
}
