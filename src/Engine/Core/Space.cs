/*
 * Two-way choice between world space and an object's own space.
 */
namespace Engine.Core;

public enum Space
{
    World,
    Self,
}
