global using com.game.data.bean;
global using Lanternfall.Tables;
