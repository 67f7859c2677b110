/*
 * Turns a song arrangement into a list of timed drum hits, sorted by frame. Build writes the
 * pickup, then walks sections, bars and sixteen steps; at each step it offers a fill bar's second
 * half to FillStep and otherwise lets Add read the patterns chosen by For. One random generator,
 * seeded from the song number, serves the whole walk, so adding or moving a draw changes the rest
 * of the part.
 */
namespace Kordavo.Game.Musicas;

/// <summary>
/// Writes the drum part: a groove per genre and feel (sixteen steps a bar; X accent, x normal, g ghost),
/// a fill in the last bar before a new section, crashes on section starts, a pickup roll when the song has a
/// start offset, and the final hit of the outro.
/// </summary>
internal static class DrumScore
{
    private sealed record Groove(string Kick, string Snare, string Hat, DrumSound HatSound, string Extra = "", DrumSound ExtraSound = DrumSound.China);

    /// <summary>
    /// Arms are tried from the top, so Sparse wins for every genre and the wildcards catch only
    /// what is left: Rock with DoubleKick gets the ride groove, and Heavy with HalfTime falls
    /// through to the china one.
    /// </summary>
    private static Groove For(Genre genre, DrumFeel feel) => (genre, feel) switch
    {
        (_, DrumFeel.Sparse) => new("X.......x.......", "............g...", "x...x...x...x...", DrumSound.HatClosed),
        (Genre.Pop, DrumFeel.Groove) => new("X.......x.x.....", "....X.......X...", "X.x.X.x.X.x.X.x.", DrumSound.HatClosed),
        (Genre.Pop, DrumFeel.Drive) => new("X.....x.x.x.....", "....X.......X...", "X.x.X.x.X.x.X.x.", DrumSound.HatClosed, "..............x.", DrumSound.HatOpen),
        (Genre.Pop, _) => new("X.........x.....", "........X.......", "x...x...x...x...", DrumSound.HatClosed),
        (Genre.Rock, DrumFeel.Groove) => new("X.......X.x.....", "....X.......X...", "X.x.X.x.X.x.X.x.", DrumSound.HatClosed),
        (Genre.Rock, DrumFeel.HalfTime) => new("X.....x.........", "........X.......", "X.x.X.x.X.x.X.x.", DrumSound.HatClosed),
        (Genre.Rock, _) => new("X..x....X.x.....", "....X.......X...", "X.x.X.x.X.x.X.x.", DrumSound.Ride),
        (Genre.Heavy, DrumFeel.Groove) => new("X.x.....X.x.....", "....X.......X...", "X.x.X.x.X.x.X.x.", DrumSound.HatClosed),
        (Genre.Heavy, DrumFeel.Drive) => new("X.xx..x.X.xx..x.", "....X.......X...", "X.x.X.x.X.x.X.x.", DrumSound.HatClosed),
        (Genre.Heavy, DrumFeel.DoubleKick) => new("xxxxxxxxxxxxxxxx", "....X.......X...", "X...x...X...x...", DrumSound.Ride, "X.......X.......", DrumSound.China),
        _ => new("X..x..x...xx....", "........X.......", "X...X...X...X...", DrumSound.China),
    };

    public static List<DrumHit> Build(SongArrangement a, SongTiming t)
    {
        var hits = new List<DrumHit>();
        var rng = new SongRandom(a.Number, "drums");
        Pickup(a, t, hits);
        for (var si = 0; si < a.Sections.Count; si++)
        {
            var s = a.Sections[si];
            // A looping song's last section leads back into the first, so it can earn a fill;
            // without a loop next is null and the fill is left out.
            var next = si + 1 < a.Sections.Count ? a.Sections[si + 1] : a.Loops ? a.Sections[0] : null;
            var groove = For(a.Genre, s.Drums);
            // Pop picks 1 or 2 and so never plays the tom run of fill 0. The draw is made even
            // when no bar of the section is filled.
            var fill = a.Genre == Genre.Pop ? (rng.Chance(0.5) ? 2 : 1) : rng.Range(0, 1);
            var energy = (float)(0.75 + 0.25 * s.Energy);
            for (var b = 0; b < s.Bars; b++)
            {
                var bar = s.StartBar + b;
                var beat0 = 4.0 * bar;
                if (s.Kind == SectionKind.Outro && b >= 2)
                {
                    // An outro plays two bars of groove, lands on the downbeat of the third and
                    // stays silent after it, drawing no random numbers there.
                    if (b == 2)
                    {
                        hits.Add(new DrumHit(t.Frame(beat0), DrumSound.Crash, 1f));
                        hits.Add(new DrumHit(t.Frame(beat0), DrumSound.China, 0.7f));
                        hits.Add(new DrumHit(t.Frame(beat0), DrumSound.Kick, 1f));
                    }
                    continue;
                }
                // Two neighbours of the same kind run on without a fill, except where the first is
                // a chorus or the second an outro.
                var filling = b == s.Bars - 1 && next != null && (next.Kind != s.Kind || s.Kind == SectionKind.Chorus || next.Kind == SectionKind.Outro);
                var crash = b == 0 || (s.Kind == SectionKind.Chorus && b % 4 == 0);
                for (var step = 0; step < 16; step++)
                {
                    var frame = t.Frame(beat0 + step / 4.0);
                    var human = (float)rng.Range(0.94, 1.06) * energy;
                    if (step == 0 && crash) hits.Add(new DrumHit(frame, DrumSound.Crash, 0.9f * human));
                    // When FillStep returns false, as fills 1 and 2 do for steps 8 to 11, the
                    // groove plays on.
                    if (filling && step >= 8 && FillStep(fill, step, frame, human, hits)) continue;
                    Add(hits, groove.Kick, step, frame, DrumSound.Kick, human);
                    Add(hits, groove.Snare, step, frame, DrumSound.Snare, human);
                    // A crash on the downbeat replaces a ride or china pattern there, while a
                    // closed hat still sounds with it.
                    if (!(step == 0 && crash && groove.HatSound != DrumSound.HatClosed)) Add(hits, groove.Hat, step, frame, groove.HatSound, human);
                    if (groove.Extra.Length > 0 && !(step == 0 && crash)) Add(hits, groove.Extra, step, frame, groove.ExtraSound, human);
                }
            }
        }
        // DrumSynth.NextOfGroup scans a hit list from its end and relies on ascending frames.
        hits.Sort((x, y) => x.Frame.CompareTo(y.Frame));
        return hits;
    }

    /// <summary>Plays the fill's step; false leaves the step to the groove.</summary>
    private static bool FillStep(int fill, int step, long frame, float human, List<DrumHit> hits)
    {
        switch (fill)
        {
            case 0:
                // Tom run down the kit, snare to finish.
                var tom = step switch { 8 or 9 => DrumSound.TomHigh, 10 or 11 => DrumSound.TomMid, 12 or 13 => DrumSound.TomLow, _ => DrumSound.Snare };
                hits.Add(new DrumHit(frame, tom, (step % 2 == 0 ? 0.95f : 0.75f) * human));
                if (step == 8 || step == 12) hits.Add(new DrumHit(frame, DrumSound.Kick, 0.9f * human));
                return true;
            case 1:
                if (step < 12) return false;
                // The four snares grow by 0.18 a step: 0.45, 0.63, 0.81 and 0.99, before human
                // scales them.
                hits.Add(new DrumHit(frame, DrumSound.Snare, (0.45f + 0.18f * (step - 12)) * human));
                if (step == 12) hits.Add(new DrumHit(frame, DrumSound.Kick, 0.9f * human));
                return true;
            default:
                if (step < 12) return false;
                var sound = step switch { 12 or 13 => DrumSound.Snare, 14 => DrumSound.TomMid, _ => DrumSound.TomLow };
                // Step 13 stays silent, yet the method returns true for it, so the groove does not
                // fill the hole.
                if (step != 13) hits.Add(new DrumHit(frame, sound, 0.8f * human));
                if (step == 12) hits.Add(new DrumHit(frame, DrumSound.Kick, 0.8f * human));
                return true;
        }
    }

    private static void Add(List<DrumHit> hits, string pattern, int step, long frame, DrumSound sound, float human)
    {
        var v = pattern[step] switch { 'X' => 1f, 'x' => 0.75f, 'g' => 0.4f, _ => 0f };
        if (v > 0) hits.Add(new DrumHit(frame, sound, v * human));
    }

    /// <summary>A snare roll over the 2 × offset beats before bar 0, growing towards the downbeat.</summary>
    private static void Pickup(SongArrangement a, SongTiming t, List<DrumHit> hits)
    {
        var steps = (int)Math.Round(a.PickupBeats * 4);
        // For two beats steps is 8 and i plays at 0, 2, 4, 5, 6 and 7, the first two on the mid
        // tom and the rest on the snare, with velocity climbing from 0.425 to 0.95. Zero beats
        // skip the loop, and with it the division by steps.
        for (var i = 0; i < steps; i++)
        {
            // Eighths, then sixteenths in the last beat.
            if (i < steps - 4 && i % 2 == 1) continue;
            var v = 0.35f + 0.6f * (i + 1) / steps;
            var sound = steps >= 8 && i < 4 ? DrumSound.TomMid : DrumSound.Snare;
            hits.Add(new DrumHit(t.AudioFrame(i / 4.0), sound, v));
        }
    }
}
