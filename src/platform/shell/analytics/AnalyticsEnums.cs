namespace Falvin.Shell;

// Events carry these members' names in lower case, so renaming one changes what is reported.

public enum AN_UI_LOCATION { ONBOARDING, HOME, PROFILE, SETTINGS, PLAY, LAUNCH }

public enum AN_UI_ACTION { SHOW, CLICK }

/// <summary>What each <see cref="AN_UI_ACTION"/> of the same number acts on.</summary>
public enum AN_UI_TYPE { PAGE, BUTTON }

public enum AN_OPTION { MUSIC, SOUNDEFFECTS, DOMINANTHAND }

public enum AN_OPTION_ACTION { LEFT, RIGHT, OFF, ON }
