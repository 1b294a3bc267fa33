namespace Plinthos.Engine.Audio;

/// <summary>One start of a sound: which clip, at which volume and pitch, when, and from which source.</summary>
public readonly record struct AudioPlay(string ClipName, float Volume, float Pitch, bool Loop, bool OneShot, float Time, string SourceName);
