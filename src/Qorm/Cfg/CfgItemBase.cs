using System.Globalization;

namespace Qorm.Cfg;

/// <summary>The base of a configuration table's rows.</summary>
public class CfgItemBase
{
    /// <summary>Reads a cell of comma-separated values. An empty cell is one default value.</summary>
    public T[] OperatorArray<T>(string? _value) => string.IsNullOrEmpty(_value)
        ? new T[1]
        : Array.ConvertAll(_value.Split(','), part => (T)Convert.ChangeType(part, typeof(T), CultureInfo.InvariantCulture));
}
