namespace Pudo.Engine;

/// <summary>A picture that can blend two sprites: SubSprite over MainSprite, weighted by TexLerp.</summary>
public interface ICrossFadeTarget
{
    Sprite? MainSprite { get; set; }
    Sprite? SubSprite { get; set; }
    float TexLerp { get; set; }
}
