using Braxholm.Platform;

namespace Braxholm.Game.Content;

/// <summary>
/// Every boxer of the game, in roster order: the index is the boxer's identity in every scene and stored key.
/// This is the one table to tune, with the ladder report of the bench (its "--balance" run) beside it.
/// Opponents are the career ladder's rungs and get harder down the list: harder punches, shorter pauses
/// between attacks, and blocks more often. Health stays at a full bar of 100 for everyone, so punch power is
/// small: a hook costs the full power, a cross two less, and a glove kit adds 3, 5 or 7 on top, so a boxer's
/// own power stays near 2 to keep three-round bouts going the distance and the kits a clear step up. On the
/// first rungs the bouts are decided on the card (the pause between attacks is the real difficulty there);
/// further up the opponents hit hard enough to knock a careless boxer down again and again. An opponent's
/// stamina bar is only shown, so every opponent drains it alike. Each rung's style (its pace of wind-up,
/// favourite punch and defence) makes it harder or easier than its numbers alone, so the numbers do not climb
/// in even steps: they are set so that the win rate falls evenly.
/// Power works in whole punches: a boxer goes down on the first punch that lands once he is at 5 or less,
/// so a power matters only through how many punches that takes from 100 and from the 25 of a get-up (from 20
/// up a risen boxer goes down again at the next punch but one). Rungs 12 and 13 sit just under that line;
/// the last rung is well over it, and two of his punches empty a full bar.
/// The strongest boxer hits hardest and tires fastest (the smallest <c>Stamina_Gaintime</c> drains the most
/// a punch): in his best kit he would otherwise win the last rungs whatever he did.
/// </summary>
public static class Roster
{
    public static readonly IReadOnlyList<PlayerBoxerProfile> Players =
    [
        //                      name              nickname            rank stam str  spd  refl
        new(new BoxerCard("Rasmo Vell",        "Kettle",             48, 70,  62,  66,  60), Looks.Rasmo,   Price: 0,     Player_PunchPower: 2.1f,  Stamina_Gaintime: 0.13f),
        new(new BoxerCard("Bastian Korrow",    "The Ferryman",       37, 74,  70,  64,  66), Looks.Bastian, Price: 3000,  Player_PunchPower: 2.2f,  Stamina_Gaintime: 0.13f),
        new(new BoxerCard("Lio Caskane",       "Lantern Jaw",        26, 78,  72,  76,  72), Looks.Lio,     Price: 6000,  Player_PunchPower: 2.3f,  Stamina_Gaintime: 0.13f),
        new(new BoxerCard("Oren Haldvik",      "Iron Tide",          15, 84,  84,  72,  76), Looks.Oren,    Price: 10000, Player_PunchPower: 2.45f, Stamina_Gaintime: 0.13f),
        new(new BoxerCard("Taddeo Quill",      "Night Heron",         4, 66,  86,  88,  88), Looks.Taddeo,  Price: 15000, Player_PunchPower: 2.6f,  Stamina_Gaintime: 0.10f),
    ];

    public static readonly IReadOnlyList<OpponentProfile> Opponents =
    [
        //                      name              nickname            rank stam str  spd  refl               power  react min/max  block
        new(new BoxerCard("Pell Dunmore",      "The Apprentice",     99, 40,  38,  42,  35), Looks.Pell,     2.3f,   3.0f,  4.0f,  7),
        new(new BoxerCard("Gus Rackham",       "Sawdust",            94, 44,  42,  40,  40), Looks.Gus,      2.84f,  2.7f,  3.7f,  7),
        new(new BoxerCard("Milo Fenwright",    "Tin Cup",            88, 48,  45,  50,  44), Looks.Milo,     3.35f,  2.45f, 3.4f,  6),
        new(new BoxerCard("Jory Stelk",        "Rowhouse",           81, 52,  50,  48,  48), Looks.Jory,     3.75f,  2.2f,  3.1f,  6),
        new(new BoxerCard("Brannoch Teague",   "The Mule",           75, 60,  58,  44,  50), Looks.Brannoch, 4.5f,   2.1f,  2.9f,  5),
        new(new BoxerCard("Casimir Volk",      "Flint",              68, 58,  60,  58,  56), Looks.Casimir,  4.7f,   2.0f,  2.75f, 5),
        new(new BoxerCard("Enzo Garrant",      "The Lighthouse",     60, 64,  64,  60,  60), Looks.Enzo,     5.5f,   1.85f, 2.5f,  5),
        new(new BoxerCard("Hollis Vane",       "Quickstep",          52, 66,  62,  74,  68), Looks.Hollis,   6.7f,   1.78f, 2.42f, 5),
        new(new BoxerCard("Ulrik Moss",        "Bogman",             45, 74,  72,  58,  64), Looks.Ulrik,    7.3f,   1.72f, 2.33f, 5),
        new(new BoxerCard("Dario Kestrel",     "Hawk",               37, 72,  72,  78,  74), Looks.Dario,    8.3f,   1.53f, 2.13f, 4),
        new(new BoxerCard("Fenn Oakhart",      "The Oak",            29, 82,  80,  66,  72), Looks.Fenn,     9.6f,   1.26f, 1.8f,  4),
        new(new BoxerCard("Soren Blackwater",  "Undertow",           21, 80,  82,  80,  80), Looks.Soren,    11.0f,  1.23f, 1.76f, 3),
        new(new BoxerCard("Valko Drummond",    "Thunder Drum",       14, 86,  88,  76,  82), Looks.Valko,    19.5f,  1.2f,  1.7f,  3),
        new(new BoxerCard("Magnus Ironvale",   "The Anvil",           7, 90,  92,  80,  86), Looks.Magnus,   19.5f,  0.9f,  1.33f, 3),
        new(new BoxerCard("Caspian Rook",      "King of Braxholm",    1, 95,  94,  90,  94), Looks.Caspian,  50.0f,  0.75f, 0.95f, 3),
    ];

    /// <summary>Coin prices by player boxer index, as the player-selection page lists them.</summary>
    public static int[] CharacterPrices()
    {
        var prices = new int[Players.Count];
        for (int i = 0; i < prices.Length; i++) prices[i] = Players[i].Price;
        return prices;
    }
}
