/*
 * Maps a song number to display text, with no state beyond fixed tables. Titles are looked up,
 * while band names are drawn by a SongRandom seeded from the number, so both give the same answer
 * for the same song on each call. Neither method rejects a number: unlisted ones get a generic
 * title, and a band can be drawn for any int.
 */
namespace Kordavo.Game.Musicas;

/// <summary>The authored titles of the songs (the player sees the save key "musicaNome" + number).</summary>
public static class SongTitles
{
    /// <summary>
    /// Position is the song number less one, and the 69 entries must match the range tested in
    /// Title; inserting or removing one shifts the title of each song after it.
    /// </summary>
    private static readonly string[] Titles =
    [
        "Hit It", "Bitter Child O'Us", "Thunderstorm", "Hotel Massachusetts", "Can't Cease Loving Me",
        "No Talking 'Bout Hate", "Day Traveler", "Born To Be Savage", "Healing In The Name", "Restfully Numb",
        "Codeine", "Learn To Dive", "Lose Nobody", "Are You Gonna Go That Way", "Mad Coach",
        "Six Country Army", "Hoppin' Harry Flash", "Smoke On The Lake", "Don't Look Forward In Rage", "Awake",
        "Freeway To Hell", "Soothing", "Le Farm", "Polaroid", "Sheiks Of Sway",
        "Won't You Gonna Be His Girl?", "Master Of Dolls", "Bahamian Prosody", "Good To The Flesh", "Crawl To The Valley",
        "Girl No Weep", "Purple Fog", "Everything Else Matters", "Run That Way", "Don't Try",
        "Chiricahua", "What's My Date Again", "You Bore Me All Day Long", "Stop", "Never With Them, Never With Us",
        "Eyes Of The Lion", "Smeels Like Young Soul", "Bad Fly For A Pallid Guy", "Less Than A Fact", "Ladder To Heaven",
        "Last Day", "Always On The Move", "Road Planet", "I Give Love A Good Name", "Basket Cage",
        "King Of Cups", "Otherpart", "Not Any Love", "Fear Of The Light", "Jonny Be Nice",
        "Lola", "Get In Dustman", "Ms. Darkside", "Medicine", "Steelman",
        "Get Blessed", "R U Their?", "LA Rock Town", "Heal So Bad", "Moonlight Of Your Love",
        "Freeze You Like A Tornado", "Over Peace", "Lucky Son", "We're Gonna Have It",
    ];

    private static readonly string[] BandFirst = ["The Velvet", "Neon", "Iron", "Midnight", "Electric", "Crimson", "Static", "Golden", "Wild", "Hollow"];
    private static readonly string[] BandSecond = ["Amps", "Riders", "Sparks", "Wolves", "Echoes", "Saints", "Engines", "Tides", "Ravens", "Strings"];

    /// <summary>
    /// The tutorial titles repeat those of songs 1, 8 and 24 as separate literals, so renaming one
    /// in the table does not carry over. Number 70 gives "Song 70".
    /// </summary>
    public static string Title(int song) => song switch
    {
        >= 1 and <= 69 => Titles[song - 1],
        101 => "Hit It",
        102 => "Born To Be Savage",
        103 => "Polaroid",
        _ => "Song " + song,
    };

    /// <summary>A band name made up from the song number; no game logic reads it.</summary>
    public static string Band(int song)
    {
        // Both picks take successive draws from one stream, so swapping them, changing the salt or
        // resizing a list gives songs other bands.
        var r = new SongRandom(song, "band");
        return r.Pick(BandFirst) + " " + r.Pick(BandSecond);
    }
}
