/*
 * Holds the scripted box results read from JSON, one list per kind of box, from which the offline
 * layer takes entries by stored cursor, at random or by box id.
 */
namespace Durnax.Game.PlayerData;

public sealed partial class LocalDataInteractive
{
    /// <summary>The scripted results, a list for each way of getting a box.</summary>
    public sealed class BoxResultData
    {
        /// <summary>
        /// Order matters here: the stored cursor and each slot's localBoxIndex are positions in
        /// this list.
        /// </summary>
        public List<BoxData> boxBattleResultData = [];
        public List<BoxData> boxKeyResultData = [];
        [System.Text.Json.Serialization.JsonPropertyName("boxGemtData")]
        public List<BoxData> boxGemData = [];
        public List<BoxData> boxPurchaseData = [];
        public List<BoxData> boxAdsData = [];
        public List<BoxData> boxFreeData = [];

        /// <summary>
        /// Text that does not parse gives empty lists, for which Entry serves Fallback.
        /// </summary>
        public static BoxResultData CreateJsonData(string json) =>
            ScriptData.TryParse(json, out var data) ? data.To<BoxResultData>() : new();

        public List<BoxData> GetBoxConfigWithType(PrefsKeyBox boxType) => boxType switch
        {
            PrefsKeyBox.BoxBattle => boxBattleResultData,
            PrefsKeyBox.BoxKey => boxKeyResultData,
            PrefsKeyBox.BoxGem => boxGemData,
            PrefsKeyBox.BoxPurchase => boxPurchaseData,
            PrefsKeyBox.BoxAds => boxAdsData,
            PrefsKeyBox.BoxFree => boxFreeData,
            _ => [],
        };

        public sealed record BoxData(int boxId, string result);
    }
}
