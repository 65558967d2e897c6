namespace Vantor.Core.AssetStreaming;

/// <summary>The content folder's catalog.json: its version and one entry per asset.</summary>
public sealed class CatalogFile
{
    public string version = "";
    public List<Entry> assets = [];

    /// <summary>One asset: where it is asked for, its labels, its file relative to the content folder, its kind.</summary>
    public sealed class Entry
    {
        public string address = "";
        public List<string> labels = [];
        public string file = "";
        public string kind = "";
    }
}
