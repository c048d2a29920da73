public sealed partial class AssetBundleManifest
{
    /// <summary>One bundle: its file name on the server and in the data folder.</summary>
    public sealed class Bundle
    {
        public string Name = string.Empty;

        /// <summary>Carried; nothing checks it.</summary>
        public string Hash = string.Empty;
    }
}
