/*
 * Puts an audio source and a SongPlayer on one node of a headless host and hands the player a
 * one-note chart; nothing plays until a test calls Play and steps Host, after which Beat reads the
 * clock.
 */
using Kordavo.Engine;
using Kordavo.Engine.Testing;
using Kordavo.Game.Musicas;

namespace Kordavo.Game.Tests.Musicas;

/// <summary>A headless engine with a song clock on a node, its audio source holding a silent clip.</summary>
internal sealed class ClockRig : IDisposable
{
    public ClockRig(float bpm, float offset, float frameRate = 60f, float clipSeconds = 30f)
    {
        Host = new TestHost(frameRate: frameRate);
        var node = new Node("Musica");
        Source = node.AddComponent<AudioSource>();
        // One channel at 1000 Hz makes a sample last a millisecond, so the default 30 seconds need
        // 30,000 samples.
        Source.Clip = new AudioClip("silence", new short[(int)(clipSeconds * 1000)], 1, 1000);
        Player = node.AddComponent<SongPlayer>();
        Chart = new SongData { BeatsPerMinute = bpm, BeatsPerMinuteTavrik = bpm, AudioStartBeatOffset = offset };
        Chart.Notes.Add(new Note(4f, 0));
        Player.SetSong(Chart);
    }

    public TestHost Host { get; }

    public AudioSource Source { get; }

    public SongPlayer Player { get; }

    public SongData Chart { get; }

    public float Beat => Player.GetCurrentBeat(false);

    public void Dispose() => Host.Dispose();
}
