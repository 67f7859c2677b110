/*
 * Builds the match's particle emitters, each on a new child node with a look component beside it,
 * and returns the emitter to the caller. The effects placed in the scene start from Emissor, which
 * sets up a silent, short emitter in world space, and then fill in amounts, speeds and colours.
 * Fluxo turns that base into a continuous stream, while the others give it a burst. NaTela builds
 * its own emitter, since it works in UI units and local space.
 */
using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>The match's particle effects: small, bright and short-lived.</summary>
public static class ParticulasGameplay
{
    /// <summary>
    /// With a zero rate nothing comes out until the caller sets a burst or a rate. World space
    /// leaves sparks already thrown where they are if the node moves.
    /// </summary>
    private static ParticleEmitter Emissor(Node pai, string nome, Vector3 posicao, string sprite, BlendMode blend = BlendMode.Additive)
    {
        var no = pai.AddChild(nome);
        no.LocalPosition = posicao;
        var e = no.AddComponent(new ParticleEmitter { EmissionRate = 0, Duration = 0.1f, SimulationSpace = ParticleSpace.World });
        no.AddComponent(new ParticleLook { SpriteName = sprite, Blend = blend });
        return e;
    }

    /// <summary>Sparks thrown up and away from the hit line.</summary>
    public static ParticleEmitter Faiscas(Node pai, string nome, Color cor, int quantas, float forca = 1f)
    {
        var e = Emissor(pai, nome, new Vector3(0, 0.3f, 0), "Brilho");
        // Twice the burst leaves room for a second hit while the first sparks still live: 20
        // sparks give a cap of 40.
        e.MaxParticles = quantas * 2;
        e.BurstCount = quantas;
        // The force stretches only the upper end of life and size but both ends of speed. Keep
        // forca at 0.5 or more: at 0.4 the longest life would be 0.2, below the shortest, 0.25.
        e.Lifetime = new FloatRange(0.25f, 0.5f * forca);
        e.StartSpeed = new FloatRange(2f * forca, 5f * forca);
        e.StartSize = new FloatRange(0.12f, 0.3f * forca);
        e.StartColor = new ColorRange(cor);
        e.Gravity = new Vector3(0, -9f, 0);
        e.Direction = new Vector3(0, 1f, 0.6f);
        e.SpreadAngle = 55;
        return e;
    }

    /// <summary>A puff of red smoke for a miss.</summary>
    public static ParticleEmitter Fumaca(Node pai, string nome, Color cor)
    {
        // Alpha blending is needed here because additive light can only brighten, and the darker
        // half of the smoke's colours would hardly show.
        var e = Emissor(pai, nome, new Vector3(0, 0.3f, 0), "Brilho", BlendMode.Alpha);
        e.MaxParticles = 24;
        e.BurstCount = 10;
        e.Lifetime = new FloatRange(0.3f, 0.6f);
        e.StartSpeed = new FloatRange(0.5f, 1.6f);
        e.StartSize = new FloatRange(0.3f, 0.6f);
        e.StartColor = new ColorRange(cor.WithAlpha(0.7f), Color.Lerp(cor, Color.black, 0.5f).WithAlpha(0.6f));
        e.Direction = Vector3.UnitY;
        e.SpreadAngle = 80;
        return e;
    }

    /// <summary>A stream of small sparks while a sustain is held.</summary>
    public static ParticleEmitter Fluxo(Node pai, string nome, Color cor)
    {
        var e = Emissor(pai, nome, new Vector3(0, 0.3f, 0.2f), "Brilho");
        e.MaxParticles = 80;
        e.EmissionRate = 45;
        // Looping carries the stream past the 0.1 second duration set in Emissor. At 45 sparks a
        // second living at most 0.4 seconds, about 18 are alive at once, well under the cap of 80.
        e.Looping = true;
        e.Lifetime = new FloatRange(0.2f, 0.4f);
        e.StartSpeed = new FloatRange(1.5f, 3f);
        e.StartSize = new FloatRange(0.08f, 0.18f);
        e.StartColor = new ColorRange(cor);
        e.Gravity = new Vector3(0, -4f, 0);
        e.Direction = new Vector3(0, 1f, 0.3f);
        e.SpreadAngle = 35;
        return e;
    }

    /// <summary>A firework rising from a string for the special levels.</summary>
    public static ParticleEmitter Fogos(Node pai, string nome, Color cor)
    {
        var e = Emissor(pai, nome, new Vector3(0, 0.5f, 0.5f), "Brilho");
        e.MaxParticles = 60;
        e.BurstCount = 30;
        e.Lifetime = new FloatRange(0.5f, 0.9f);
        e.StartSpeed = new FloatRange(3f, 7f);
        e.StartSize = new FloatRange(0.15f, 0.35f);
        e.StartColor = new ColorRange(cor, Color.Lerp(cor, Color.white, 0.6f));
        e.Gravity = new Vector3(0, -5f, 0);
        e.Direction = Vector3.UnitY;
        e.SpreadAngle = 30;
        return e;
    }

    /// <summary>A big burst of light in every direction (victory, the count-in numerals).</summary>
    public static ParticleEmitter Estouro(Node pai, string nome, Vector3 posicao, Color cor, int quantas, float tamanho)
    {
        var e = Emissor(pai, nome, posicao, "Brilho");
        // The cap equals the burst, so a single burst uses all the room until its particles die.
        e.MaxParticles = quantas;
        e.BurstCount = quantas;
        e.Lifetime = new FloatRange(0.4f, 0.9f);
        // Speed, size and gravity all grow with tamanho while life stays the same, so a larger
        // burst keeps its shape and only covers more space. A tamanho of 2 gives speeds of 4 to 12
        // and a gravity of -6.
        e.StartSpeed = new FloatRange(2f * tamanho, 6f * tamanho);
        e.StartSize = new FloatRange(0.15f * tamanho, 0.4f * tamanho);
        e.StartColor = new ColorRange(cor, Color.white);
        e.Gravity = new Vector3(0, -3f * tamanho, 0);
        e.SpreadAngle = 180;
        return e;
    }

    /// <summary>A burst inside the UI (units are UI units; the emitter simulates in its own space).</summary>
    public static ParticleEmitter NaTela(Node pai, string nome, Vector3 posicao, Color cor, int quantas)
    {
        var no = pai.AddChild(nome);
        no.LocalPosition = posicao;
        // The numbers are hundreds of times larger than in the scene because they count UI units.
        // A particle shot straight up at 700 for 0.8 seconds ends about 272 units higher: 560 from
        // its speed less 288 from gravity.
        var e = no.AddComponent(new ParticleEmitter
        {
            EmissionRate = 0,
            Duration = 0.1f,
            MaxParticles = quantas,
            BurstCount = quantas,
            Lifetime = new FloatRange(0.4f, 0.8f),
            StartSpeed = new FloatRange(250f, 700f),
            StartSize = new FloatRange(18f, 40f),
            StartColor = new ColorRange(cor, Color.white),
            Gravity = new Vector3(0, -900f, 0),
            SpreadAngle = 180,
            SimulationSpace = ParticleSpace.Local,
        });
        no.AddComponent(new ParticleLook { SpriteName = "Brilho", Blend = BlendMode.Additive });
        return e;
    }
}
