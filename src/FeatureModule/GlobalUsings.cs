// On top of the main module's imports, which the project file links in.
// Inside QKHF the name Game means this module's entry class, so the main module's facade gets a second name.
global using MainGame = global::Game;
