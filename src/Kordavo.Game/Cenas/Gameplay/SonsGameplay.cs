/*
 * Creates the match's audio sources and stores each one in its field on the Gameplay object, which
 * must exist before Monta is called. The song gets a node of its own, shared with the SongPlayer
 * that works on its source. The other sounds hang under a second node and go through Fonte, which
 * sets clip, volume, looping and the group used for the part volumes.
 */
using Kordavo.Engine;
using Kordavo.Game.Metagame;
using Kordavo.Game.Musicas;

namespace Kordavo.Game;

/// <summary>
/// The match's sound sources: the song with its clock, the crowd loops, the effects and the themes, each in its part of
/// the sound (the song, the crowd, effects, music) for the part volumes.
/// </summary>
public static class SonsGameplay
{
    public const float VolumeInicialGostando = 0.45f;
    public const float VolumeInicialVaiando = 0.05f;

    public static void Monta(Node raiz, Gameplay jogo)
    {
        var musica = raiz.AddChild("Musica");
        jogo.som = musica.AddComponent(new AudioSource { Group = (int)ParteDoSom.Cancao });
        // The source has to be stored in jogo.som first, because this initializer reads it back
        // from there.
        jogo.player = musica.AddComponent(new SongPlayer { som = jogo.som, guitar = jogo });

        var sons = raiz.AddChild("Sons");
        // Both crowd loops run from the start, one at 0.45 and the other nearly silent at 0.05, so
        // the crowd's mood can change by volume alone.
        jogo.publicoGostando = Fonte(sons, "publicoGostando", SomDoPublico.Gostando, VolumeInicialGostando, laco: true, parte: ParteDoSom.Publico);
        jogo.publicoVaiando = Fonte(sons, "publicoVaiando", SomDoPublico.Vaiando, VolumeInicialVaiando, laco: true, parte: ParteDoSom.Publico);
        jogo.baqueta = Fonte(sons, "baqueta", SonsDaPartida.Baqueta, 0.9f);
        jogo.explosao = Fonte(sons, "explosao", SonsDaPartida.Explosao, 0.8f);
        jogo.explosaoEntrando = Fonte(sons, "explosaoEntrando", SonsDaPartida.ExplosaoEntrando, 0.8f);
        jogo.explosaoVenceu = Fonte(sons, "explosaoVenceu", SonsDaPartida.ExplosaoVenceu, 0.9f);
        jogo.explosaoEspecial2 = Fonte(sons, "explosaoEspecial2", SonsDaPartida.ExplosaoEspecial2, 0.8f);
        jogo.explosaoEspecial3 = Fonte(sons, "explosaoEspecial3", SonsDaPartida.ExplosaoEspecial3, 0.8f);
        jogo.alertaHP = Fonte(sons, "alertaHP", SonsDaPartida.AlertaHP, 0.7f);
        jogo.ganhaHP = Fonte(sons, "ganhaHP", SonsDaPartida.GanhaHP, 0.7f);
        jogo.novoRecorde = Fonte(sons, "novoRecorde", SonsDaPartida.NovoRecorde, 0.8f);
        // The themes must name their part, since Fonte's default would put them under the effects
        // volume.
        jogo.temaVitoria = Fonte(sons, "temaVitoria", SonsDaPartida.TemaVitoria, 0.8f, parte: ParteDoSom.Musica);
        jogo.temaDerrota = Fonte(sons, "temaDerrota", SonsDaPartida.TemaDerrota, 0.8f, parte: ParteDoSom.Musica);
        jogo.temaGaragem = Fonte(sons, "temaGaragem", SonsDaPartida.TemaGaragem, 0.8f, parte: ParteDoSom.Musica);
        jogo.temaEvento = Fonte(sons, "temaEvento", SonsDaPartida.TemaEvento, 0.8f, parte: ParteDoSom.Musica);
    }

    /// <summary>
    /// One flag sets both Loop and PlayOnAwake: a looping source starts by itself, and a one-shot
    /// stays quiet until it is played.
    /// </summary>
    private static AudioSource Fonte(Node pai, string nome, AudioClip clip, float volume, bool laco = false, ParteDoSom parte = ParteDoSom.Efeitos) =>
        pai.AddChild(nome).AddComponent(new AudioSource { Clip = clip, Volume = volume, Loop = laco, PlayOnAwake = laco, Group = (int)parte });
}
