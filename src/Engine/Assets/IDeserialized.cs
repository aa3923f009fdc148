namespace Engine;

/// <summary>A component, asset or record that has work to do once its serialized members are set.</summary>
public interface IDeserialized
{
    /// <summary>Runs before any other callback. A <see cref="FormatException"/> refuses the file.</summary>
    void OnAfterDeserialize();
}
