namespace FoodChain.Game.Ranking;

/// <summary>
/// The names a rival on the ranking board can carry; a rival takes one whole entry. Town-like beginnings come first,
/// then town-like endings, then a few words. A word listed more than once is picked that much more often.
/// </summary>
public static class NameTable
{
    public static IReadOnlyList<string> Entries { get; } =
    [
        // Beginnings
        "Ald", "Alf", "Ash", "Barn", "Blan", "Brack", "Brad", "Brain", "Brom", "Bur", "Cas", "Chelm",
        "Clere", "Cook", "Dart", "Dur", "Edg", "Eg", "El", "Elm", "En", "Farn", "Flit", "Hart",
        "Horn", "Hors", "Hurst", "Kings", "Leather", "Maiden", "Marl", "Mel", "Nort", "Pem", "Pen", "Prest",
        "Rock", "Shaft", "Shriv", "Sod", "South", "Staf", "Stain", "Stap", "Sud", "Sun", "Walt", "Watch",
        "Wen", "Wet", "Whit", "Win", "Wy", "Wych", "Abb", "Bass", "Booth", "Both", "Burr", "Camb",
        "Camm", "Cann", "Chedd", "Chill", "Chipp", "Cir", "Dribb", "Egg", "Ell", "Emm", "End", "Fald",
        "Full", "Hamm", "Hamp", "Hann", "Kett", "Mill", "Pend", "Redd", "Ribb", "Roth", "Sir", "Skell",
        "Sodd", "Sudd", "Sund", "Tipp", "Todd", "Warr", "Wolv", "Worr",
        // Endings
        "avon", "bage", "beck", "borne", "borough", "bourne", "bridge", "brook", "brough", "bury", "by", "castle",
        "cester", "chester", "combe", "den", "ditch", "don", "down", "ey", "field", "ford", "grove", "hall",
        "ham", "hampton", "head", "lake", "ley", "ling", "low", "mere", "moor", "nell", "ney", "over",
        "port", "shot", "side", "smith", "sted", "stoke", "thorne", "ton", "tree", "wang", "well", "wich",
        "wick", "wold", "wood", "worth",
        // Words
        "loser", "loser", "loser", "loser", "player", "player", "winner", "winner", "brin", "pro", "torvek",
    ];
}
