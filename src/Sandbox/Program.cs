// Ends the program with exit code 0, which tells the caller it succeeded.
return 0;
