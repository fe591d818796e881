using FoodChain.Platform.UI;

namespace FoodChain.Game.Observation;

/// <summary>
/// A button of the shown menu, or a swipe area (<paramref name="TakesSwipe"/>), where it is drawn in screen pixels. A
/// button that offers an advertisement is drawn greyed while none is ready.
/// </summary>
public readonly record struct SeenButton(string Name, ScreenRect Area, bool TakesSwipe, bool OffersAdvertisement, bool AdvertisementReady);
