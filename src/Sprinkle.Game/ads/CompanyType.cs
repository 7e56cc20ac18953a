namespace Sprinkle.Game;

/// <summary>The publisher brand of a build; <see cref="all"/> matches every brand in display records.</summary>
public enum CompanyType
{
    Tarvelo = 0,
    Brisquel = 1,
    Morvane = 2,
    all = 3,
}
