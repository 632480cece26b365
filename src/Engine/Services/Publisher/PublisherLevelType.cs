namespace Engine.Services.Publisher;

/// <summary>The kind of level a publisher report names; recorded as its lower-case name ("regular").</summary>
public enum PublisherLevelType
{
    Regular,
}
