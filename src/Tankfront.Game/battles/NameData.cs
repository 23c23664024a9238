/*
 * Holds the bot names in three lists and joins them on request.
 */
namespace Tankfront.Battles;

/// <summary>The bot names, read from the names asset's JSON text.</summary>
[Serializable]
public class NameData
{
    public List<string> namesKR = new();
    public List<string> namesJP = new();
    public List<string> namesDefault = new();

    public List<string> NameAll
    {
        get
        {
            // A new list on each read, so changing the result leaves the stored lists alone.
            var all = new List<string>(namesJP.Count + namesKR.Count + namesDefault.Count);
            all.AddRange(namesJP);
            all.AddRange(namesKR);
            all.AddRange(namesDefault);
            return all;
        }
    }
}
