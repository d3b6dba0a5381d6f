namespace Vornhald.Game;

/// <summary>The metres a second that a body's walking clips cover at full stride and their own tempo.</summary>
public readonly record struct GaitSpeeds(float Upright, float Crouched);
