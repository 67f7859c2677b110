namespace Kordavo.Game.Musicas;

/// <summary>
/// Writes two-bar lead phrases beat by beat from rhythm cells. Every cell puts its easy note on the beat, so
/// easy never has more than one note per beat; eighths are medium and sixteenths hard. Lanes follow a melodic
/// contour, and notes between beats step one string at a time towards the next beat's string.
/// </summary>
internal sealed class PhraseWriter
{
    private enum Cell { Rest, Quarter, QuarterM, Eighths, EighthsH, OffEighth, Gallop, RevGallop, Run4, Hold }

    // (sixteenth offset in the beat, level) of each cell.
    private static readonly (int Offset, int Level)[][] CellNotes =
    [
        [],
        [(0, 0)],
        [(0, 1)],
        [(0, 0), (2, 1)],
        [(0, 0), (2, 2)],
        [(2, 1)],
        [(0, 0), (2, 1), (3, 2)],
        [(0, 0), (1, 2), (2, 1)],
        [(0, 0), (1, 2), (2, 1), (3, 2)],
        [(0, 0)],
    ];

    // Odds of Rest, Quarter, QuarterM, Eighths, EighthsH, OffEighth, Gallop, RevGallop, Run4 per mood.
    private static readonly double[][] CellWeights =
    [
        [0.30, 0.45, 0.15, 0.05, 0.05, 0, 0, 0, 0],
        [0.12, 0.28, 0.10, 0.20, 0.10, 0.05, 0.06, 0.04, 0.05],
        [0.04, 0.20, 0.06, 0.26, 0.10, 0.04, 0.12, 0.08, 0.10],
        [0.00, 0.08, 0.04, 0.20, 0.06, 0.02, 0.20, 0.15, 0.25],
        [0.30, 0.40, 0.15, 0.10, 0.05, 0, 0, 0, 0],
    ];

    private static readonly double[] MediumChordOdds = [0.12, 0.2, 0.45, 0.2, 0.3];
    private static readonly double[] TripleOdds = [0, 0.25, 0.45, 0.2, 0.3];
    private static readonly double[] HardDoubleOdds = [0, 0.12, 0.15, 0.1, 0.12];

    private readonly SongRandom rng;
    private readonly int holdBeats;

    /// <param name="holdBeats">Length of the held note that ends a phrase: longer at fast tempos, so it can be held.</param>
    public PhraseWriter(SongRandom rng, int holdBeats = 2)
    {
        this.rng = rng;
        this.holdBeats = holdBeats;
    }

    /// <summary>
    /// A new phrase; with a basis, its first <paramref name="keepBeats"/> beats are copied and the rest is new
    /// (a variation). <paramref name="endWithHold"/> ends the phrase on a held note.
    /// </summary>
    public LeadPhrase Write(PhraseMood mood, bool endWithHold, LeadPhrase? basis = null, int keepBeats = 0)
    {
        var events = new List<PhraseEvent>();
        var lane = mood == PhraseMood.Gentle ? rng.Range(1, 2) : rng.Range(0, 3);
        if (basis != null)
        {
            foreach (var e in basis.Events)
            {
                if (e.Slot >= keepBeats * 4) break;
                events.Add(e);
                if (e.Level == 0 && e.Slot % 4 == 0) lane = e.Lane;
            }
        }
        else keepBeats = 0;

        var cells = new Cell[8];
        for (var b = keepBeats; b < 8; b++)
        {
            if (endWithHold && b == 8 - holdBeats)
            {
                cells[b] = Cell.Hold;
                for (var r = b + 1; r < 8; r++) cells[r] = Cell.Rest;
                break;
            }
            cells[b] = Draw(mood);
            while (b == 0 && !StartsOnBeat(cells[b])) cells[b] = Draw(mood);
        }
        if (!endWithHold && rng.Chance(0.4)) cells[7] = Cell.Rest;
        if (mood is PhraseMood.Verse or PhraseMood.Chorus or PhraseMood.Solo) EnsureSixteenths(cells, keepBeats, endWithHold ? 8 - holdBeats : 7, mood);

        var baseLane = new int[8];
        for (var b = keepBeats; b < 8; b++)
        {
            if (cells[b] == Cell.Rest) continue;
            if (cells[b] == Cell.Hold) lane = mood == PhraseMood.Chorus && rng.Chance(0.4) ? 3 : rng.Range(0, 1);
            else lane = Step(lane, mood);
            baseLane[b] = lane;
        }

        var m = (int)mood;
        for (var b = keepBeats; b < 8; b++)
        {
            var cell = cells[b];
            if (cell == Cell.Rest) continue;
            var next = NextBase(cells, baseLane, b);
            var dir = next > baseLane[b] ? 1 : next < baseLane[b] ? -1 : (baseLane[b] <= 1 ? 1 : -1);
            foreach (var (offset, level) in CellNotes[(int)cell])
            {
                var l = offset == 0 ? baseLane[b] : Walk(baseLane[b], dir, cell == Cell.Eighths || cell == Cell.EighthsH || cell == Cell.OffEighth ? 1 : offset - (cell == Cell.Gallop ? 1 : 0));
                var sustain = 0f;
                if (cell == Cell.Hold) sustain = 8 - b;
                else if (cell == Cell.Quarter && b < 7 && cells[b + 1] == Cell.Rest && rng.Chance(0.6)) sustain = 1f;
                int medium = 1 << l, hard = 1 << l;
                if (offset == 0 && level == 0)
                {
                    var strong = b % 4 == 0 || cell == Cell.Hold;
                    if (rng.Chance(strong ? MediumChordOdds[m] : MediumChordOdds[m] / 3))
                    {
                        medium |= 1 << Partner(l);
                        hard = medium;
                        if (strong && rng.Chance(TripleOdds[m])) hard |= 1 << Third(medium);
                    }
                    else if (rng.Chance(HardDoubleOdds[m])) hard |= 1 << Partner(l);
                }
                events.Add(new PhraseEvent(b * 4 + offset, level, l, medium, hard, sustain));
            }
        }
        return new LeadPhrase(events);
    }

    /// <summary>Every busy phrase gets at least one beat of sixteenths for hard.</summary>
    private void EnsureSixteenths(Cell[] cells, int from, int to, PhraseMood mood)
    {
        var candidates = new List<int>();
        for (var b = Math.Max(from, 1); b < to; b++)
        {
            if (cells[b] is Cell.Gallop or Cell.RevGallop or Cell.Run4) return;
            if (cells[b] is Cell.Quarter or Cell.Eighths or Cell.EighthsH) candidates.Add(b);
        }
        if (candidates.Count > 0) cells[rng.Pick(candidates)] = mood == PhraseMood.Verse ? Cell.Gallop : Cell.Run4;
    }

    private Cell Draw(PhraseMood mood) => (Cell)rng.Weighted(CellWeights[(int)mood]);

    private static bool StartsOnBeat(Cell c) => c is Cell.Quarter or Cell.Eighths or Cell.EighthsH or Cell.Gallop or Cell.RevGallop or Cell.Run4;

    private static int NextBase(Cell[] cells, int[] baseLane, int b)
    {
        for (var i = b + 1; i < 8; i++)
            if (cells[i] != Cell.Rest) return baseLane[i];
        return baseLane[b];
    }

    private int Step(int lane, PhraseMood mood)
    {
        ReadOnlySpan<double> odds = mood == PhraseMood.Gentle ? [0.05, 0.35, 0.2, 0.35, 0.05] : [0.1, 0.3, 0.12, 0.33, 0.15];
        var next = lane + rng.Weighted(odds) - 2;
        if (next < 0) next = -next;
        if (next > 3) next = 6 - next;
        return Math.Clamp(next, 0, 3);
    }

    /// <summary>Moves one string per step from a lane, turning back at the outer strings.</summary>
    private static int Walk(int lane, int dir, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            if (lane + dir < 0 || lane + dir > 3) dir = -dir;
            lane += dir;
        }
        return lane;
    }

    private int Partner(int lane)
    {
        var far = lane <= 1 ? lane + 2 : lane - 2;
        var near = lane == 3 ? 2 : lane + 1;
        return rng.Chance(0.6) ? far : near;
    }

    private int Third(int mask)
    {
        Span<int> free = stackalloc int[4];
        var n = 0;
        for (var i = 0; i < 4; i++)
            if ((mask & (1 << i)) == 0) free[n++] = i;
        return free[rng.Next(n)];
    }
}
