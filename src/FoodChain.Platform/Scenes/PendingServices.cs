// Stand-ins until the services branch lands; removed at merge.
namespace FoodChain.Platform.Settings
{
    /// <summary>
    /// Values live only in this instance's dictionary and are gone with it; each InMemory call
    /// makes a separate, empty store.
    /// </summary>
    public sealed class SettingsStore
    {
        private readonly Dictionary<string, int> values = new();
        public static SettingsStore InMemory() => new();
        public bool HasKey(string key) => values.ContainsKey(key);
        /// <summary>
        /// A missing key yields the default without storing it, so HasKey stays false afterwards.
        /// </summary>
        public int GetInt(string key, int defaultValue = 0) => values.GetValueOrDefault(key, defaultValue);
        public void SetInt(string key, int value) => values[key] = value;
    }
}

namespace FoodChain.Platform.Scenes
{
    public sealed class RandomSource
    {
        private readonly System.Random random;
        public RandomSource(int? seed = null) => random = seed is { } s ? new System.Random(s) : new System.Random();
        /// <summary>
        /// Next excludes its upper bound, so the + 1 lets the draw reach 2^24 and the result reach
        /// max. Floats hold every whole number up to 2^24 exactly. For 2 to 4, a draw of 8388608
        /// gives 2 + 2 * 0.5 = 3.
        /// </summary>
        public float Range(float min, float max) => min + (max - min) * random.Next(0, (1 << 24) + 1) / (float)(1 << 24);
        /// <summary>
        /// An empty or reversed range returns min without a draw, so the seeded sequence does not
        /// advance; 0 to 3 gives 0, 1 or 2.
        /// </summary>
        public int Range(int min, int max) => max <= min ? min : random.Next(min, max);
    }
}

namespace FoodChain.Platform.Ads
{
    public enum ShowResult { Failed = 0, Skipped = 1, Finished = 2 }
    public enum BannerPosition { BottomCenter }
    public interface IAdsListener
    {
        void OnAdsReady(string placementId);
        void OnAdsError(string message);
        void OnAdsStarted(string placementId);
        void OnAdsFinished(string placementId, ShowResult result);
    }
    public interface IAdsClient
    {
        void Initialize(string gameId, bool testMode);
        void AddListener(IAdsListener listener);
        void RemoveListener(IAdsListener listener);
        bool IsReady(string placementId);
        void Show(string placementId);
        void SetBannerPosition(BannerPosition position);
        void ShowBanner(string placementId);
        void HideBanner();
        bool IsBannerShown { get; }
        bool IsShowingFullScreen { get; }
        /// <summary>
        /// Engine.Frame calls this before DeliverNotifications, so a notification queued here can
        /// go out in the same frame.
        /// </summary>
        void Update(float realSeconds);
        void DeliverNotifications();
    }
    /// <summary>
    /// Listeners are discarded and Show does nothing, so no callback ever follows; callers must not
    /// wait for OnAdsFinished.
    /// </summary>
    public sealed class ScriptedAdsClient : IAdsClient
    {
        public void Initialize(string gameId, bool testMode) { }
        public void AddListener(IAdsListener listener) { }
        public void RemoveListener(IAdsListener listener) { }
        public bool IsReady(string placementId) => false;
        public void Show(string placementId) { }
        public void SetBannerPosition(BannerPosition position) { }
        public void ShowBanner(string placementId) { }
        public void HideBanner() { }
        public bool IsBannerShown => false;
        public bool IsShowingFullScreen => false;
        public void Update(float realSeconds) { }
        public void DeliverNotifications() { }
    }
}

namespace FoodChain.Platform.Diagnostics
{
    public static class DebugLog
    {
        /// <summary>
        /// Goes to standard error, apart from anything written to standard output.
        /// </summary>
        public static void Log(string line) => Console.Error.WriteLine(line);
    }
}
