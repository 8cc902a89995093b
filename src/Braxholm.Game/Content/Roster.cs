using Braxholm.Platform;

namespace Braxholm.Game;

/// <summary>
/// Every boxer of the game, in roster order: the index is the boxer's identity in every scene and stored key.
/// This is the one table to tune. Opponents are the career ladder's rungs and get harder down the list:
/// harder punches, shorter pauses between attacks, blocks more often, and a stamina that drains less per attack.
/// </summary>
public static class Roster
{
    public static readonly IReadOnlyList<PlayerBoxerProfile> Players =
    [
        //                      name              nickname            rank stam str  spd  refl
        new(new BoxerCard("Rasmo Vell",        "Kettle",             48, 70,  62,  66,  60), Looks.Rasmo,   Price: 0,     Player_PunchPower: 8f,  Stamina_Gaintime: 0.22f),
        new(new BoxerCard("Bastian Korrow",    "The Ferryman",       37, 74,  70,  64,  66), Looks.Bastian, Price: 3000,  Player_PunchPower: 9f,  Stamina_Gaintime: 0.25f),
        new(new BoxerCard("Lio Caskane",       "Lantern Jaw",        26, 78,  72,  76,  72), Looks.Lio,     Price: 6000,  Player_PunchPower: 10f, Stamina_Gaintime: 0.27f),
        new(new BoxerCard("Oren Haldvik",      "Iron Tide",          15, 84,  84,  72,  76), Looks.Oren,    Price: 10000, Player_PunchPower: 11f, Stamina_Gaintime: 0.30f),
        new(new BoxerCard("Taddeo Quill",      "Night Heron",         4, 90,  86,  88,  88), Looks.Taddeo,  Price: 15000, Player_PunchPower: 12f, Stamina_Gaintime: 0.33f),
    ];

    public static readonly IReadOnlyList<OpponentProfile> Opponents =
    [
        //                      name              nickname            rank stam str  spd  refl               power  react min/max  block  stamina
        new(new BoxerCard("Pell Dunmore",      "The Apprentice",     99, 40,  38,  42,  35), Looks.Pell,     5.0f,  2.20f, 3.20f,  7,     0.18f),
        new(new BoxerCard("Gus Rackham",       "Sawdust",            94, 44,  42,  40,  40), Looks.Gus,      5.5f,  2.05f, 3.00f,  7,     0.19f),
        new(new BoxerCard("Milo Fenwright",    "Tin Cup",            88, 48,  45,  50,  44), Looks.Milo,     6.0f,  1.90f, 2.80f,  6,     0.20f),
        new(new BoxerCard("Jory Stelk",        "Rowhouse",           81, 52,  50,  48,  48), Looks.Jory,     6.5f,  1.75f, 2.60f,  6,     0.21f),
        new(new BoxerCard("Brannoch Teague",   "The Mule",           75, 60,  58,  44,  50), Looks.Brannoch, 7.0f,  1.62f, 2.42f,  5,     0.22f),
        new(new BoxerCard("Casimir Volk",      "Flint",              68, 58,  60,  58,  56), Looks.Casimir,  7.5f,  1.50f, 2.25f,  5,     0.23f),
        new(new BoxerCard("Enzo Garrant",      "The Lighthouse",     60, 64,  64,  60,  60), Looks.Enzo,     8.0f,  1.38f, 2.08f,  5,     0.24f),
        new(new BoxerCard("Hollis Vane",       "Quickstep",          52, 66,  62,  74,  68), Looks.Hollis,   8.5f,  1.27f, 1.92f,  4,     0.25f),
        new(new BoxerCard("Ulrik Moss",        "Bogman",             45, 74,  72,  58,  64), Looks.Ulrik,    9.0f,  1.17f, 1.77f,  4,     0.26f),
        new(new BoxerCard("Dario Kestrel",     "Hawk",               37, 72,  72,  78,  74), Looks.Dario,    9.5f,  1.07f, 1.63f,  4,     0.27f),
        new(new BoxerCard("Fenn Oakhart",      "The Oak",            29, 82,  80,  66,  72), Looks.Fenn,     10.0f, 0.98f, 1.50f,  3,     0.28f),
        new(new BoxerCard("Soren Blackwater",  "Undertow",           21, 80,  82,  80,  80), Looks.Soren,    10.5f, 0.90f, 1.38f,  3,     0.29f),
        new(new BoxerCard("Valko Drummond",    "Thunder Drum",       14, 86,  88,  76,  82), Looks.Valko,    11.0f, 0.83f, 1.27f,  3,     0.30f),
        new(new BoxerCard("Magnus Ironvale",   "The Anvil",           7, 90,  92,  80,  86), Looks.Magnus,   11.5f, 0.76f, 1.17f,  2,     0.31f),
        new(new BoxerCard("Caspian Rook",      "King of Braxholm",    1, 95,  94,  90,  94), Looks.Caspian,  12.0f, 0.70f, 1.08f,  2,     0.32f),
    ];

    /// <summary>Coin prices by player boxer index, as the player-selection page lists them.</summary>
    public static int[] CharacterPrices()
    {
        var prices = new int[Players.Count];
        for (int i = 0; i < prices.Length; i++) prices[i] = Players[i].Price;
        return prices;
    }
}
