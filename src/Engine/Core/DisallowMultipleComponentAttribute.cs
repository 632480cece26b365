namespace Engine.Core;

/// <summary>Only one component of this type may live on an object; a second add returns the first.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class DisallowMultipleComponentAttribute : Attribute;
