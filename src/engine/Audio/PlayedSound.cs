namespace Vornix.Engine;

/// <summary>One sound as it started: the clip, the object of the source that played it and when, in unscaled seconds and frames.</summary>
public sealed record PlayedSound(string Clip, string Source, double Time, long Frame, float Volume);
