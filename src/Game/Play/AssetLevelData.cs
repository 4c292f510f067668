namespace Ricochet.Game.Play;

/// <summary>The objects of one level, in the order they are created.</summary>
public sealed class AssetLevelData
{
    public List<LevelObject> levelObjects;

    public void Add(LevelObject levelObject)
    {
        levelObjects ??= new List<LevelObject>();
        levelObjects.Add(levelObject);
    }

    public List<LevelObject> GetAllObjects() => levelObjects;
}
