/*
 * Gives the generated tables a common shape: the names of their workbook, sheet and key, and the
 * operations to load, fill, count and reset, which each concrete table must supply.
 */
namespace Qorm.Cfg;

/// <summary>The base of the configuration tables that are generated from spreadsheets.</summary>
public abstract class CfgBase
{
    protected string? mExcelName;
    protected string? mSheetName;
    protected string? mKeyName;

    public string? ExcelName { get => mExcelName; set => mExcelName = value; }

    public string? SheetName { get => mSheetName; set => mSheetName = value; }

    public string? KeyName { get => mKeyName; set => mKeyName = value; }

    public abstract void AddItem(CfgItemBase _item);

    public abstract int GetItemsCount();

    public abstract void CfgLoad();

    public abstract void Reset();
}
