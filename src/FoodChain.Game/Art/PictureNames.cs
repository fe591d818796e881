namespace FoodChain.Game.Art;

/// <summary>
/// The names of the pictures that are not a creature's or a pickup's, as the art makes them and the scenes ask for them.
/// "top_world_your_panel" is the name the ranking board looks its player's row up by.
/// </summary>
public static class PictureNames
{
    public const string White = "white";
    public const string WorldBackdrop = "bg_world";
    public const string CaveBackdrop = "bg_cave";
    public const string Panel = "panel";
    public const string RowPanel = "row_panel";
    public const string PlayerRowPanel = "top_world_your_panel";
    public const string Button = "button";
    public const string RoundButton = "button_round";
    public const string Focus = "focus";
    public const string RoundFocus = "focus_round";
    public const string BarBack = "bar_back";
    public const string BarFill = "bar_fill";
    public const string HudBand = "hud_band";
    public const string PauseRing = "pause_ring";
    public const string Heart = "heart";
    public const string EmptyHeart = "heart_empty";
    public const string Lock = "lock";

    /// <summary>The mark of a best round on the Rounds screen.</summary>
    public const string Star = "star";
    public const string SoundOn = "sound_on";
    public const string SoundOff = "sound_off";
    public const string Pause = "pause";
    public const string Close = "close";
    public const string AdVideo = "ad_video";
    public const string SwipeHint = "swipe_hint";
    public const string Shadow = "shadow";
    public const string Warning = "warning";
    public const string PlayerHalo = "player_halo";
    public const string PlayerArrow = "player_arrow";
    public const string BurstRing = "burst_ring";
    public const string FormMarker = "lvl_marker";
    public const string WorldThumbnail = "location_world";
    public const string CaveThumbnail = "location_cave";
    public const string NetherThumbnail = "location_nether";
    public const string TheEndThumbnail = "location_theend";
}
