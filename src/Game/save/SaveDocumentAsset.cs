using System.Text.Json.Serialization;
using Engine.Assets;

namespace Framework;

/// <summary>A designer-held document, kept in its headerless form (Base64 under "_data" in its file).</summary>
public class SaveDocumentAsset : DataAsset
{
    [JsonInclude]
    private byte[]? _data;

    /// <summary>A fresh read of the stored bytes each time; no bytes give a new empty document.</summary>
    public SaveDocument Document
    {
        get => SaveDocument.FromRawBytes(_data);
        set => _data = value.ToRawBytes();
    }
}
