using Kordavo.Engine;

namespace Kordavo.Game.Musicas;

/// <summary>
/// The chart of one song at one difficulty: tempo values, start offset, audio, count-in flags and notes.
/// The notes are kept in non-decreasing <see cref="Note.Time"/>; the game never sorts them.
/// </summary>
public sealed class SongData
{
    public string Name = "";
    public string Band = "";
    public string Fundo = "";
    public int QtdNotas;
    public int nivel;
    public int meta;
    public float BeatsPerMinute = 120f;

    /// <summary>Tempo of the count-in beats after the first one.</summary>
    public float BeatsPerMinuteTavrik = 120f;

    /// <summary>Start offset in beats: the beat stays at 0 for the first 2 × offset beats of playing.</summary>
    public float AudioStartBeatOffset;

    /// <summary>The song's audio; its length is the match length. Null until the audio is loaded.</summary>
    public AudioClip? BackgroundTrack;

    public bool atraso;
    public bool adiantar;
    public bool adiantarDuplo;
    public bool adiantarTriplo;
    public List<Note> Notes = new();

    /// <summary>Length of <see cref="BackgroundTrack"/> in seconds; 0 without a clip.</summary>
    public float GetLengthInSeconds() => BackgroundTrack?.Length ?? 0f;

    public float GetLengthInBeats() => MyMath.SecondsToBeats(GetLengthInSeconds(), BeatsPerMinute);

    /// <summary>The k beats at <see cref="BeatsPerMinuteTavrik"/> that follow the first count-in beat before "3" (1..5).</summary>
    public int GetCountInBeats() => (atraso ? 0 : 1) + (adiantar ? 1 : 0) + 1 + (adiantarDuplo ? 1 : 0) + (adiantarTriplo ? 1 : 0);

    /// <summary>Seconds from the start of the song to the count-in numeral "3".</summary>
    public float GetCountInSeconds() => MyMath.BeatsToSeconds(1f, BeatsPerMinute) + MyMath.BeatsToSeconds(GetCountInBeats(), BeatsPerMinuteTavrik);

    /// <summary>Seconds from the start of the song to the end of the count-in (two Tavrik beats after "1").</summary>
    public float GetCountInEndSeconds() => GetCountInSeconds() + MyMath.BeatsToSeconds(4f, BeatsPerMinuteTavrik);

    /// <summary>Authoring: inserts a note after every note that is not later, keeping the list in time order.</summary>
    public void AddNote(float time, int stringIndex, float length)
    {
        var i = Notes.Count;
        while (i > 0 && Notes[i - 1].Time > time) i--;
        Notes.Insert(i, new Note(time, stringIndex, length));
        QtdNotas = Notes.Count;
    }

    public void RemoveNote(int index)
    {
        if (index < 0 || index >= Notes.Count) return;
        Notes.RemoveAt(index);
        QtdNotas = Notes.Count;
    }

    public void RemoveNote(float time, int stringIndex) => RemoveNote(GetNoteIndex(time, stringIndex));

    /// <summary>Index of the note at that time on that string, or −1.</summary>
    public int GetNoteIndex(float time, int stringIndex)
    {
        for (var i = 0; i < Notes.Count; i++)
            if (Notes[i].Time == time && Notes[i].StringIndex == stringIndex) return i;
        return -1;
    }
}
