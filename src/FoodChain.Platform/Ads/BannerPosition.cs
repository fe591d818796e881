/*
 * Names where a banner sits; AdsClientBase starts at BottomCenter.
 */
namespace FoodChain.Platform.Ads;

public enum BannerPosition
{
    BottomCenter,
}
