/*
 * Receives the entry whose end TrackEntry.Advance has just seen reached.
 */
namespace Engine.Animation;

public delegate void TrackEntryCallback(TrackEntry entry);
