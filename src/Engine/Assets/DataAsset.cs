namespace Engine;

/// <summary>
/// An asset that is a JSON object of its serialized members (see <see cref="SerializedAttribute"/>). A "type" member
/// names its class; without one, it is of the class that it is loaded as.
/// </summary>
public abstract class DataAsset : Asset;
