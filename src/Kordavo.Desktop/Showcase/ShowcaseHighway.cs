using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;

namespace Kordavo.Desktop.Showcase;

/// <summary>
/// Plays a looping riff on the showcase highway: the neck scrolls with the beat, notes appear 5.6 beats ahead
/// with a pop, slide to the hit line, and the zones flash as they are "hit".
/// </summary>
public sealed class ShowcaseHighway : Behaviour
{
    private const float BeatsPerSecond = 2.2f;
    private const int Pool = 48;
    private const float FirstBeat = 4f;

    // A 16-beat riff: (beat, string, sustain beats).
    private static readonly (float Beat, int String, float Length)[] Riff =
    {
        (0, 0, 0), (1, 1, 0), (2, 2, 0), (2.5f, 3, 0), (3, 1, 1.5f), (5, 0, 0), (5.5f, 2, 0), (6, 3, 0),
        (7, 1, 0), (7.5f, 2, 0), (8, 0, 2), (10, 3, 0), (10.5f, 2, 0), (11, 1, 0), (11.5f, 0, 0),
        (12, 2, 1), (13.5f, 3, 0), (14, 1, 0), (14.5f, 2, 0), (15, 3, 0.5f),
    };

    private readonly List<ShowcaseNote> free = new();
    private readonly List<ShowcaseNote> live = new();
    private float beat;
    private int nextRiffIndex;
    private int loop;
    private float voltas1;
    private float voltas2;

    public Node[] Segments { get; } = new Node[2];

    public HitZoneFlash[] Zones { get; } = new HitZoneFlash[4];

    public void CreateNotes(Node parent)
    {
        var gem = ShowcaseNote.GemMesh();
        for (var i = 0; i < Pool; i++) free.Add(ShowcaseNote.Create(parent, gem, i));
    }

    protected override void Update()
    {
        beat += Time.deltaTime * BeatsPerSecond;
        FlashTouchedZones();
        ScrollNeck();
        SpawnDue();
        MoveNotes();
    }

    // A finger (or a bound key, D F J K) that lands on a hit zone makes it flash.
    private void FlashTouchedZones()
    {
        var cam = Camera.main;
        if (cam == null) return;
        foreach (var t in Input.touches)
        {
            if (t.phase != TouchPhase.Began) continue;
            foreach (var zone in Zones)
            {
                var p = cam.WorldToScreenPoint(zone.Node.Position);
                if (Vector2.Distance(new Vector2(p.X, p.Y), t.position) < Screen.width * 0.1f) zone.Hit();
            }
        }
    }

    // The two segments leapfrog so the neck looks endless and moves exactly with the notes.
    private void ScrollNeck()
    {
        var d = beat * HighwayLook.UnitsPerBeat;
        var z1 = voltas1 * HighwayLook.SegmentJump - d;
        Segments[0].LocalPosition = new Vector3(0, 0.03f, z1);
        if (z1 <= -HighwayLook.SegmentLength - 0.001f) voltas1++;
        var z2 = voltas2 * HighwayLook.SegmentJump - d + HighwayLook.SegmentLength;
        Segments[1].LocalPosition = new Vector3(0, 0.03f, z2);
        if (z2 <= -HighwayLook.SegmentLength - 0.001f) voltas2++;
    }

    private void SpawnDue()
    {
        while (true)
        {
            var (b, s, len) = Riff[nextRiffIndex];
            var at = b + FirstBeat + loop * 16f;
            if (at >= beat + HighwayLook.ShowAheadBeats || free.Count == 0) return;
            var note = free[^1];
            free.RemoveAt(free.Count - 1);
            note.String = s;
            note.Beat = at;
            note.Length = len;
            note.Hit = false;
            note.Dress();
            note.Node.SetActive(true);
            note.Node.LocalScale = Vector3.Zero;
            note.Node.DOScale(1f, 0.4f).SetEase(Ease.OutBack);
            live.Add(note);
            if (++nextRiffIndex == Riff.Length)
            {
                nextRiffIndex = 0;
                loop++;
            }
        }
    }

    private void MoveNotes()
    {
        for (var i = live.Count - 1; i >= 0; i--)
        {
            var n = live[i];
            var z = (n.Beat - beat) * HighwayLook.UnitsPerBeat;
            var p = n.Node.LocalPosition;
            if (!n.Hit && z <= 0)
            {
                n.Hit = true;
                Zones[n.String].Hit();
                n.Node.GetChild(0).SetActive(false);
            }
            if (n.Hit)
            {
                // A held sustain shortens while the note's head sits on the hit line.
                var left = n.Length * HighwayLook.UnitsPerBeat + z;
                if (n.Length > 0 && left > 0)
                {
                    n.Trail.Size = new Vector2(0.4f, left);
                    n.Node.LocalPosition = new Vector3(p.X, p.Y, 0);
                    if ((int)(beat * 8) % 2 == 0) Zones[n.String].Sparks.Burst(1);
                    continue;
                }
                n.Node.DOKill();
                n.Node.SetActive(false);
                live.RemoveAt(i);
                free.Add(n);
                continue;
            }
            n.Node.LocalPosition = new Vector3(p.X, p.Y, z);
        }
    }
}
