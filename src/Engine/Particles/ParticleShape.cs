namespace Ricochet.Engine.Particles;

/// <summary>How one particle is drawn.</summary>
public enum ParticleShape
{
    /// <summary>A round dot; size is its diameter.</summary>
    Circle,
    /// <summary>A square turned at random and spinning; size is its side.</summary>
    Square,
    /// <summary>A streak behind the particle along its velocity; size is its thickness.</summary>
    Spark,
}
