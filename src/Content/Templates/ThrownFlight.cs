namespace Ricochet.Content.Templates;

/// <summary>
/// How a thrown weapon moves: its speed, its share of gravity, its size, its material, and the
/// bounces it has (more with the POWERFUL ninja).
/// </summary>
public readonly record struct ThrownFlight(float speed, float gravityScale, float radius, float friction, float bounciness, bool constantSpeed, int bounces, int powerfulBonus = 0);
