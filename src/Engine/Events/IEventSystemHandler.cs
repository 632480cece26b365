namespace Engine.Events;

/// <summary>Marker of every event handler interface; the event system looks components up by it.</summary>
public interface IEventSystemHandler;
