global using Tavrel.GameServices;
global using Tavrel.GameServices.User;
