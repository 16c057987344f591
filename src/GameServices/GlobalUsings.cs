global using Tavrel.GameServices.User;
global using Tavrel.GameServices.User.Models.Response.Base;
