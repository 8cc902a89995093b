using System.Globalization;
using Braxholm.Platform;

namespace Braxholm.Game.Progression;

/// <summary>How the boxers' detail boards write a rank and a rating, shared by the selection and career pages.</summary>
public static class DetailBoardText
{
    /// <summary>"RANK NO :" and the number, with no space between.</summary>
    public static string Rank(int rank) => "RANK NO :" + rank.ToString(CultureInfo.InvariantCulture);

    /// <summary>A rating in its shortest form and "%": 80 as 80%, 72.5 as 72.5%.</summary>
    public static string Rating(float rating) => rating.ToString(CultureInfo.InvariantCulture) + "%";

    public static void Show(Text? text, string value)
    {
        if (text.Exists()) text.Value = value;
    }
}
