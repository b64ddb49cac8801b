/*
 * Throws NotImplementedException at Instance, which CustomObjectJsonLoader.SendParameters reads
 * for each field it sends.
 */
namespace Vellmark;

public class SheetDataConnector
{
    public static SheetDataConnector Instance => throw new NotImplementedException();
    public void SaveDataOnTheCloud(string sheetName, string fieldName, string value, Action? callback) => throw new NotImplementedException();
}
