/// <summary>Analytics user-property names.</summary>
public enum UserDataType
{
    register = 0,
    last_login_time = 1,
    diamond = 2,
    /// <summary>
    /// The numbers are explicit and skip 3, so a member's position isn't its value.
    /// </summary>
    stage_level = 4,
    role_level = 5,
    gameLanguage = 6,
    systemLanguage = 7,
    butterfly = 8,
    WordPadNumber = 9,
    project_level = 10,
    project_exp = 11,
}
