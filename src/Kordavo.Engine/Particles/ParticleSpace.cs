namespace Kordavo.Engine;

/// <summary>Where particles live: moving with the emitter's node, or left behind in the world.</summary>
public enum ParticleSpace
{
    Local,
    World,
}
