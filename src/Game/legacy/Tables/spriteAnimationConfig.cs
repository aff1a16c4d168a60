namespace Config;

/// <summary>Sprite-frame animations by id, keys from "1001": the butterfly resting on a cell.</summary>
public sealed class spriteAnimationConfig : TemplateTable<spriteAnimationConfig, spriteAnimationCell>
{
    public spriteAnimationConfig() : base(1) { }

    protected override void AddRows(Dictionary<string, spriteAnimationCell> all)
    {
        all.Add("1001", new spriteAnimationCell("蝴蝶停留", "butterfly", 4, 0.2f, 2));
    }
}
