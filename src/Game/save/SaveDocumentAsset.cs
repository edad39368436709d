namespace Framework;

/// <summary>A designer-held document, kept in its headerless form.</summary>
public class SaveDocumentAsset
{
    private byte[]? _data;

    /// <summary>A fresh read of the stored bytes each time; no bytes give a new empty document.</summary>
    public SaveDocument Document
    {
        get => SaveDocument.FromRawBytes(_data);
        set => _data = value.ToRawBytes();
    }
}
